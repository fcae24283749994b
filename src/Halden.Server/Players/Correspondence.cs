namespace Halden.Server;

/// <summary>The mail that the commanders and clans nobody plays write to those who play.</summary>
static class Correspondence
{
    /// <summary>How long a simulated commander takes to answer, at the least and at the most.</summary>
    const long SoonestAnswer = 60, LatestAnswer = 300;

    /// <summary>When a clan of the neighbourhood first invites a new commander.</summary>
    const long InvitationAfter = 20 * 60;

    /// <summary>Some commanders never answer.</summary>
    const int AnswersInTen = 7;

    static readonly (string English, string Korean)[] Answers =
    [
        ("Greetings, neighbour. My fleets have no quarrel with yours. Let us keep it that way.",
            "반갑습니다, 이웃이여. 제 함대는 당신과 다툴 생각이 없습니다. 앞으로도 그렇게 지냅시다."),
        ("Received. I am busy rebuilding after the last raid, but my door is open.",
            "잘 받았습니다. 지난 약탈 뒤로 재건하느라 바쁘지만, 언제든 연락 주세요."),
        ("A bold message. Send your scouts if you like; you will find my hangars full.",
            "대담한 편지군요. 정찰대를 보내 보시죠. 격납고가 가득 차 있을 겁니다."),
        ("Thank you for writing. The Vael have been restless near my planet. Watch your borders.",
            "편지 고마워요. 제 행성 근처에서 바엘이 들썩이고 있어요. 국경을 잘 살피세요."),
    ];

    /// <summary>What a commander writes back to a mate of the same clan, who is no rival to be warned off.</summary>
    static readonly (string English, string Korean)[] MateAnswers =
    [
        ("Good to hear from you. Call on my fleets when the clan rallies.",
            "연락 반갑습니다. 클랜이 집결하면 제 함대를 불러 주세요."),
        ("Thank you, commander. Ask the clan for help whenever your builders are busy; I will lend a hand.",
            "고맙습니다, 사령관님. 건설이 바쁠 때는 언제든 클랜에 지원을 요청하세요. 힘을 보태겠습니다."),
        ("Received. Our base needs every guard it can get; send a fleet there when yours is idle.",
            "잘 받았습니다. 우리 기지는 경비가 많을수록 좋습니다. 함대가 쉴 때 기지로 보내 주세요."),
    ];

    [On(Moment.NewNation)]
    static void PlanInvitation(Player player) =>
        player.World.Schedule.At(player.World.Time + InvitationAfter, new ClanInvitation(player.UserNo), $"invitation:{player.UserNo}");

    /// <summary>Most simulated commanders write back after a few minutes.</summary>
    public static void Answer(Player simulated, Player writer, string title)
    {
        var dice = simulated.World.Dice;
        if (dice.Next(10) >= AnswersInTen) return;
        bool mate = writer.Nation.clan_no != 0 && simulated.Nation.clan_no == writer.Nation.clan_no;
        simulated.World.Schedule.At(simulated.World.Time + dice.NextInt64(SoonestAnswer, LatestAnswer + 1),
            new MailAnswer(simulated.UserNo, writer.UserNo, title, dice.Next((mate ? MateAnswers : Answers).Length), mate));
    }

    /// <summary>A simulated clan with room, whose demands a newcomer meets, invites them while they have no clan.</summary>
    sealed record ClanInvitation(long UserNo) : Happening
    {
        public override void Happen(World world)
        {
            if (world.FindPlayer(UserNo) is not { Nation: { clan_no: 0, invite_clan_no: 0 } } guest) return;
            var host = Society.Clans(world, guest.Zone).FirstOrDefault(clan => clan.IsSimulated && !clan.IsFull
                && clan.Info.need_hq_level <= guest.Nation.hq_level && clan.Info.need_power <= guest.Nation.power);
            if (host == null || host.Invited.Contains(UserNo)) return;
            host.Invited.Add(UserNo);
            guest.Nation.invite_clan_no = host.No;
            Society.Invited(world.Player(host.Info.leader_uno), host, guest);
        }
    }

    sealed record MailAnswer(long From, long To, string Title, int Answer, bool Mate = false) : Happening
    {
        public override void Happen(World world)
        {
            // A full mailbox takes no answer, as it takes no letter from a player: the commander doesn't write back.
            if (world.FindPlayer(From) is not { } writer || world.FindPlayer(To) is not { } reader || PostCommands.IsFull(reader)) return;
            var answers = Mate ? MateAnswers : Answers;
            var (english, korean) = answers[Answer % answers.Length];
            string reply = "Re: " + Title;
            reader.SendPost(new()
            {
                category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User,
                title = reply.Length > PostCommands.LongestTitle ? reply[..PostCommands.LongestTitle] : reply,
                content = world.Store.Find<Account>(To)?.Language == "kor" ? korean : english,
                s_no = From, s_name = writer.Nation.name,
            });
        }
    }
}
