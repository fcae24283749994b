namespace Halden.Client;

// The mailbox and the searches that address a post.

public sealed record PostboxPopupShowReport(PostDTO.PostSlot Post) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostboxPopupShowReport;
}

public sealed record PostboxPopupToggleCheckBox(bool On) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostboxPopupToggleCheckBox;
}

public sealed record PostboxPopupBtnSelectAllClick(bool All) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostboxPopupBtnSelectAllClick;
}

public sealed record PostboxPopupSelectCategory(PostCategory Category) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostboxPopupSelectCategory;
}

public sealed record PostBtnDeleteClick(long Post) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostBtnDeleteClick;
}

public sealed record PostBtnLockClick(long Post) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostBtnLockClick;
}

public sealed record SearchUserSlotSelected(SearchNationDTO.SearchNationListDTO Nation) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.SearchUserSlotSelected;
}

public sealed record PostWriteSearchUserComplete(SearchNationDTO.SearchNationListDTO Nation) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostWriteSearchUserComplete;
}
