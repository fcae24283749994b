using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>The words of a post that may carry a reward, and the button that takes it; drawn again when the post changes.</summary>
public abstract class PostRewardText : Behaviour
{
    public Label lblText, lblBtnReward;

    [Transient] protected PostSlot? postSlot;
    [Transient] protected long postNo;

    public abstract void SetData(PostSlot post);

    public void OnBtnRewardClick() =>
        WebPost.instance.ReqGetAllRewards([postNo], () => MessageUtil.TickerMessage("msg_mail_get_reward"));

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    protected override void OnCreated() => EventManager.Register(EventEnum.PostboxPopupUpdatePostSlot, OnPostboxPopupUpdatePostSlot);

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnPostboxPopupUpdatePostSlot()
    {
        if (PostModel.instance.GetPostSlotByNo(postNo) is { } post) SetData(post);
    }
}
