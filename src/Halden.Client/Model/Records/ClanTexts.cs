using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The clan records' texts in the player's language.</summary>
public static class ClanTexts
{
    extension(ClanDTO clan)
    {
        public string GetLanguageTerm() => LanguageName(clan.language);
    }

    extension(ClanListDTO clan)
    {
        public string GetLanguageTerm() => LanguageName(clan.language);
    }

    extension(ClanNewsDTO news)
    {
        /// <summary>Empty for the kinds of news that the lobby does not show.</summary>
        public string GetText()
        {
            var terms = TermModel.instance;
            string date = Common.GetDateTime(news.reg_time).ToString(terms.getTerm("date_set"));
            // The names are the players' own writing, and the lines have codes.
            string member = Markup.Escape(news.clan_user), enemy = Markup.Escape(news.enemy_name);
            return ((CLAN_NEWS_CATEGORY)news.category, news.type) switch
            {
                (CLAN_NEWS_CATEGORY.MEMBER_CHANGE, 1) => terms.GetTermTerm("msg_fed_member_join", member, date),
                (CLAN_NEWS_CATEGORY.MEMBER_CHANGE, _) => terms.GetTermTerm("msg_fed_member_out", member, date),
                (CLAN_NEWS_CATEGORY.PVP, 1) =>
                    terms.GetTermTerm("msg_fed_member_under_attack", member, "", enemy, date),
                (CLAN_NEWS_CATEGORY.PVP, 2) => terms.GetTermTerm("msg_fed_vel_under_attack", "", enemy, date),
                (CLAN_NEWS_CATEGORY.PVP, 3) => terms.GetTermTerm("msg_fed_vel_sys_off", date),
                (CLAN_NEWS_CATEGORY.PVP, 4) => terms.GetTermTerm("msg_fed_vel_destroy", date),
                (CLAN_NEWS_CATEGORY.ALIEN, 1) => terms.GetTermTerm("msg_fed_crux_start", date),
                (CLAN_NEWS_CATEGORY.ALIEN, 2) => terms.GetTermTerm("msg_fed_crux_win", date),
                (CLAN_NEWS_CATEGORY.ALIEN, 3) => terms.GetTermTerm("msg_fed_crux_lose", date),
                _ => "",
            };
        }
    }

    // Each language is shown by its own name, whatever the player reads.
    public static string LanguageName(string code) => code == "all"
        ? TermModel.instance.getTerm("language_all")
        : TermModel.instance.getTermUserLanguage("language_name", code);
}
