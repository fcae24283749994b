/*
 * Shows a bounty target's picture in the NpcTargetPopup dossier, and drops the map selection when
 * the player closes it or attacks.
 */
namespace Halden.Client;

/// <summary>The poster of the player's bounty target.</summary>
[Template(UIManager.Bundle)]
public sealed class BountyPopup : NpcTargetPopup
{
    public Picture icoEnemy;

    protected override int FIT_ITEM_COUNT => 8;

    public void OnBtnAttackClick()
    {
        // Deselects and hides first, so that the attack starts with the poster already closed.
        OnBtnExitClick();
        TryAttack();
    }

    public void OnBtnExitClick()
    {
        WorldPlanetManager.instance.OrNull()?.SelectWorldObject(targetNo, false);
        Hide();
    }

    protected override void Fill(AlienNpcDTO.AlienNpcListDTO row)
    {
        base.Fill(row);
        if (Tables.GetAlienImgInfo(row.id) is { } image) icoEnemy.Texture = ResourceUtil.GetBountyNpcIco(image.img_center);
    }

    protected override SceneObject Layout() =>
        Dossier(Ui.Tile(out icoEnemy, 256), null, OnBtnExitClick, Ui.Primary("map_attack", OnBtnAttackClick));
}
