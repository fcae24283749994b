namespace Halden.Shared;

/// <summary>A list of posts: the body of the post-list reply, and one category of the mailbox.</summary>
public class PostDTO
{
    public List<PostSlot> holdings = [];

    /// <summary>One post. Two with the same number and sending time are the same post.</summary>
    public class PostSlot
    {
        public long no, category, type;
        public string? title;
        public long s_no;
        public string? s_name;

        /// <summary>1 once the attachments were received.</summary>
        public long confirm;

        /// <summary>Plain text for mail; otherwise the JSON of the record that category and type select.</summary>
        public string? content;

        public List<ItemDTO>? attach;
        public long reg_time, expire_time;

        /// <summary>Known only to the client's cache.</summary>
        public bool read, locked;
    }

    /// <summary>One attachment: an item, or with an id of 0 or less an amount of the resource that its type names.</summary>
    public class ItemDTO
    {
        public long id, type, count;
    }
}

/// <summary>The reply to receiving attachments or deleting posts.</summary>
public class AllPostDTO
{
    public List<long>? no;
    public UserData.NationDTO? nation;
    public List<UserData.ItemDTO.ItemSlotDTO>? item_slots;
}
