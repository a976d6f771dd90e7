using System.Globalization;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

// The component's side: a list of the player's games, rebuilt from the records each time it is shown.
public sealed partial class Game
{
    /// <summary>The size of a row's game name, as long as it fits its column.</summary>
    public const float NameFontSize = 24;

    /// <summary>Row templates; a list uses the one that is set (price list, marketing list, sell list).</summary>
    public GameObject? GameInfoPrefeb;
    public GameObject? GameInfoForMarketingPrefeb;
    public GameObject? GameInfoForSoldPrefeb;
    public Label? GameCountText;
    public bool IfSetX;

    /// <summary>Where the rows go (this object when not set).</summary>
    public GameObject? Content;
    /// <summary>Rows a page; 0 shows every game at once.</summary>
    public int PageSize;
    public int Page;
    public Label? PageText;
    /// <summary>The page buttons, shown only when there is more than one page.</summary>
    public GameObject? Pager;
    /// <summary>Shown instead of the rows when there is no game yet.</summary>
    public GameObject? EmptyText;
    public GameObject? CautionCanvas_Go;
    /// <summary>Said when a game's unreadable price was set to 0 ("{0}" is its name).</summary>
    public string PriceRepairedText = "";
    /// <summary>Row size along the list, and its offset from the content's top-left corner.</summary>
    public float RowStep = 220;
    public Vec2 FirstRow = new(110, 110);

    /// <summary>The marketing badge's words around the days left ("{0}"); the days alone when not set.</summary>
    public string BadgeFormat = "{0}";

    public const string RankTextOver = "99+";

    protected internal override void OnShow() => ShowGames();

    /// <summary>The rank shown on a row: 1 + the first place of its downloads in the rank list; "99+" from 100 on.</summary>
    public static string RankText(int rank) => rank >= 100 ? RankTextOver : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 + the first place of these downloads in a list sorted high to low: equal downloads share the better rank.</summary>
    public static int RankOf(IReadOnlyList<int> descending, int downloads)
    {
        int lo = 0, hi = descending.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (descending[mid] > downloads) lo = mid + 1;
            else hi = mid;
        }
        return lo + 1;
    }

    public void NextPage()
    {
        Page++;
        ShowGames();
    }

    public void PreviousPage()
    {
        Page = Math.Max(0, Page - 1);
        ShowGames();
    }

    /// <summary>Rebuilds the list: one row per published game, in number order, with its rank.</summary>
    public void ShowGames()
    {
        var content = Content ?? GameObject;
        foreach (var row in content.Children.ToList()) Objects.Destroy(row);
        var ranks = DefaltRankList99();
        var games = new List<(string Key, GameRecord Record)>();
        foreach (var (_, key, record) in Records())
        {
            var r = record;
            if (!r.PriceParses)
            {
                r = r with { Price = "0" };
                RepairPrice(key, r, record.Price);
                if (CautionCanvas_Go != null && PriceRepairedText.Length > 0)
                {
                    CautionCanvas.ShowCaution(CautionCanvas_Go, string.Format(PriceRepairedText, r.Name));
                }
            }
            games.Add((key, r));
        }
        var count = games.Count;
        var pages = PageSize > 0 ? Math.Max(1, (count + PageSize - 1) / PageSize) : 1;
        Page = Math.Clamp(Page, 0, pages - 1);
        var shown = PageSize > 0 ? games.Skip(Page * PageSize).Take(PageSize).ToList() : games;
        var i = 0;
        foreach (var (key, record) in shown)
        {
            var rank = RankOf(ranks, record.Downloads);
            foreach (var template in new[] { GameInfoPrefeb, GameInfoForMarketingPrefeb, GameInfoForSoldPrefeb })
            {
                if (template == null) continue;
                var row = Objects.Instantiate(template, content);
                row.Position = IfSetX ? new Vec2(FirstRow.X + RowStep * i, FirstRow.Y) : new Vec2(FirstRow.X, FirstRow.Y + RowStep * i);
                Bind(row, key, record);
                Fill(row, record, rank, BadgeFormat);
            }
            i++;
        }
        if (GameCountText != null) GameCountText.Text = "(" + count + ")";
        if (PageText != null) PageText.Text = (Page + 1) + " / " + pages;
        Pager?.SetActive(pages > 1);
        EmptyText?.SetActive(count == 0);
    }

    private static void Bind(GameObject row, string key, GameRecord record)
    {
        if (row.GetComponent<GameInfo>() is { } info) info.Bind(key, record);
        if (row.GetComponent<GameInfoForSold>() is { } sold)
        {
            sold.key = key;
            sold.Score = record.Score;
        }
        if (row.GetComponent<GameInfoForMarktingBtn>() is { } market)
        {
            market.GameinfoKey = key;
            market.ifMarketing = record.InMarketing;
        }
    }

    private static void Fill(GameObject row, GameRecord record, int rank, string badgeFormat)
    {
        var info = row.GetChild(0);
        // A long name (the wizard takes twelve characters) is drawn smaller rather than run into the genre beside it.
        if (info.Find("NameGo/Name")?.GetComponent<Label>() is { } name) Scenes.Common.Widgets.FitText(name, record.Name, NameFontSize);
        Set(info, "TypeGo/Type", record.Type1 + "/" + record.Type2);
        Set(info, "ScoreGo/Score", record.Score.ToString(CultureInfo.InvariantCulture));
        Set(info, "DownloadGo/DownloadNum", record.Downloads.ToString(CultureInfo.InvariantCulture));
        Set(info, "PriceGo/Price", record.Price);
        var badge = row.GetChild(1);
        badge.SetActive(record.InMarketing);
        Set(badge, "RestDayText", string.Format(CultureInfo.InvariantCulture, badgeFormat, record.MarketingDay));
        Set(row.GetChild(2), "RankText", RankText(rank));
    }

    private static void Set(GameObject parent, string path, string text)
    {
        var label = (parent.Name == path ? parent : parent.Find(path))?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
