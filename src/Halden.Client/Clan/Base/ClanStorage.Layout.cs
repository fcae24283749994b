/*
 * Builds the keep and collect halves from one helper and stacks them in the same place. ShowTab
 * makes one half visible together with its own footer button. Each half fills lists of sliders and
 * labels whose index is the resource's index throughout the class.
 */
namespace Halden.Client;

partial class ClanStorage
{
    public Toggle tabKeep, tabCollect;
    public SceneObject rootKeep, rootCollect;
    public UIButtonHalden btnKeep, btnCollect;
    public List<Slider> sliderKeep = [], sliderCollect = [];
    public List<Label> sliderKeepValue = [], sliderCollectValue = [], storageKeepValue = [], storageCollectValue = [];
    public LocalizationParamsManager storageKeepTitle, storageCollectTitle, todayKeepAmount;

    /// <summary>
    /// The order must match Kinds, resourceLoadSize and the arrays of amounts, since only the index
    /// ties a slider to its resource.
    /// </summary>
    static readonly string[] Icons = ["gold", "metal", "cosment", "darkmatter"];

    protected override SceneObject Layout() => Ui.Window(this, "clan_storage_title", width: 820, onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Tabs(Ui.Tab("clan_storage_keep", OnClick_TabKeep).As(out tabKeep),
                Ui.Tab("clan_storage_collect", OnClick_TabCollect).As(out tabCollect)),
            Ui.Stack(
                Side(out storageKeepTitle, sliderKeep, sliderKeepValue, storageKeepValue, ChangeKeepSliderValue,
                    Ui.Text("clan_storage_today", "0").Small().Muted().As(out todayKeepAmount)).As(out rootKeep),
                Side(out storageCollectTitle, sliderCollect, sliderCollectValue, storageCollectValue, ChangeCollectSliderValue,
                    Ui.Text("clan_storage_collect_desc").Small().Muted()).As(out rootCollect))).Gap(16),
        footer:
        [
            Ui.Secondary("cancel", OnClick_Back),
            Ui.Primary("clan_storage_keep", OnClick_Keep).As(out btnKeep),
            Ui.Primary("clan_storage_collect", OnClick_Collect).As(out btnCollect),
        ]);

    /// <summary>
    /// Makes one card per icon and adds its slider and labels to the given lists, so entry i
    /// belongs to resource i. The slider's handler receives that same index, which lets one method
    /// serve all four. The title takes the load as parameter 0 and the capacity as parameter 1.
    /// </summary>
    static SceneObject Side(out LocalizationParamsManager title, List<Slider> sliders, List<Label> amounts, List<Label> stored,
        Action<int> onChange, SceneObject note) => Ui.Column(
        Ui.Row(Ui.Text("clan_storage_load", "0", "1").Bold().As(out title).Grow(), note),
        Ui.Column(Icons.Select((icon, index) => Ui.Card(
            Ui.Icon(icon, 30),
            Ui.Column(Ui.Text("clan_storage_kept").Small().Muted(), Ui.Text().Into(stored)).Gap(0).Width(130),
            Ui.Slider(out _).Set<Slider>(each => each.Changed.Add(onChange, index)).Into(sliders).Grow(),
            Ui.Text().Bold().RightAligned().Width(120).Into(amounts)).Gap(16))).Gap(8)).Gap(12);
}
