/*
 * Registers the push notifications, each as a table row and a text in two languages that the row
 * refers to by its code.
 */
namespace Halden.Content;

/// <summary>The texts of the local notifications, by the client's number for each kind.</summary>
sealed class NotificationRows : TableArea
{
    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<NotificationRows>();

    protected override void Fill()
    {
        // The numbers are spelled out and have gaps, so a new notice must not shift the others.
        // Placeholders in braces have to be the same in both languages.
        Notice(1, "{building_name} Lv{building_level} is complete.", "{building_name} Lv{building_level} 건설이 완료되었습니다.");
        Notice(2, "{research_name} Lv{research_level} is researched.", "{research_name} Lv{research_level} 연구가 완료되었습니다.");
        Notice(3, "Your new ships are ready.", "함선 건조가 완료되었습니다.");
        Notice(4, "The robotics works has finished.", "로봇 공학소의 생산이 완료되었습니다.");
        Notice(5, "A cadet has finished training.", "영웅 훈련이 완료되었습니다.");
        Notice(6, "Resources are waiting to be collected.", "수집할 자원이 가득 찼습니다.");
        Notice(13, "You can invest in clan research again.", "클랜 연구에 다시 투자할 수 있습니다.");
        Notice(14, "An event has begun.", "이벤트가 시작되었습니다.");
        Notice(16, "{buff_name} has run out.", "{buff_name} 효과가 끝났습니다.");
        Notice(17, "Your stamina is full.", "행동력이 가득 찼습니다.");
    }

    void Notice(long id, string english, string korean)
    {
        // The code is the key of the term added next; if the two differ, the row points to no
        // text.
        Tables.pushNotification.data.Add(new() { id = id, code = $"push_text_{id}" });
        Term($"push_text_{id}", english, korean);
    }
}
