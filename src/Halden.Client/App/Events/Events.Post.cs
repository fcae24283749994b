/*
 * Carries mailbox choices and player search results from the widgets that raise them to whoever
 * observes them. Each record's name must equal an EventEnum value, because the bus looks the event
 * up by that name when the record is first used.
 */
namespace Halden.Client;

// The mailbox and the searches that address a post.

public sealed record PostboxPopupShowReport(PostDTO.PostSlot Post) : IEventData<EventEnum>;

public sealed record PostboxPopupToggleCheckBox(bool On) : IEventData<EventEnum>;

public sealed record PostboxPopupBtnSelectAllClick(bool All) : IEventData<EventEnum>;

public sealed record PostboxPopupSelectCategory(PostCategory Category) : IEventData<EventEnum>;

public sealed record PostBtnDeleteClick(long Post) : IEventData<EventEnum>;

public sealed record PostBtnLockClick(long Post) : IEventData<EventEnum>;

public sealed record SearchUserSlotSelected(SearchNationDTO.SearchNationListDTO Nation) : IEventData<EventEnum>;

public sealed record PostWriteSearchUserComplete(SearchNationDTO.SearchNationListDTO Nation) : IEventData<EventEnum>;
