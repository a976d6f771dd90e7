using System.Globalization;

namespace IndieDream.Development;

/// <summary>
/// One published game as stored under "GameInfo" + N: eight fields joined by "/" in this order.
/// The price stays text, because a price the player typed may not be a number; <see cref="PriceValue"/>
/// reads it as the game does (0 when it does not parse).
/// </summary>
public sealed record GameRecord(
    string Name,
    string Type1,
    string Type2,
    int Score,
    int Downloads,
    string Price,
    int Marketing,
    int MarketingDay)
{
    public const int NameField = 0;
    public const int Type1Field = 1;
    public const int Type2Field = 2;
    public const int ScoreField = 3;
    public const int DownloadsField = 4;
    public const int PriceField = 5;
    public const int MarketingField = 6;
    public const int MarketingDayField = 7;
    public const int FieldCount = 8;

    public const char Separator = '/';

    // Prices are typed as digits only, six at most; a sign (from a damaged save) would make every download cost the player.
    public bool PriceParses => int.TryParse(Price, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= MaxPrice;

    /// <summary>The price per download; a price that is not a whole number earns nothing.</summary>
    public int PriceValue => int.TryParse(Price, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= MaxPrice ? p : 0;

    public bool InMarketing => Marketing == Game.inMarketing;

    /// <summary>The dearest price a price box takes: six digits.</summary>
    public const int MaxPrice = 999_999;
    public const int MaxPriceDigits = 6;

    /// <summary>
    /// The record with its counts where the game can use them: downloads from 0, marketing on or off, and
    /// marketing days 0 .. a week's campaign (none when off). The price has its own repair, which the player is told of. <paramref name="was"/> names what was out of place; null when nothing was.
    /// </summary>
    public GameRecord InRange(out string? was)
    {
        var wrong = new List<string>();
        var r = this;
        if (Downloads < 0)
        {
            wrong.Add($"downloads {Downloads}");
            r = r with { Downloads = 0 };
        }
        if (Marketing != Game.inMarketing && Marketing != Game.noMarketing)
        {
            wrong.Add($"marketing {Marketing}");
            r = r with { Marketing = Game.noMarketing, MarketingDay = 0 };
        }
        var days = r.Marketing == Game.inMarketing ? Game.MarketTime : 0;
        if (r.MarketingDay < 0 || r.MarketingDay > days)
        {
            wrong.Add($"{r.MarketingDay} marketing days");
            r = r.Marketing == Game.inMarketing && r.MarketingDay > 0 ? r with { MarketingDay = days } : r with { Marketing = Game.noMarketing, MarketingDay = 0 };
        }
        was = wrong.Count == 0 ? null : string.Join(", ", wrong);
        return was == null ? this : r;
    }

    /// <summary>
    /// Reads a stored record; null when it is not one (too few fields, or a number field that is
    /// not a number), so a damaged record is left as it is instead of being rewritten from guesses.
    /// </summary>
    public static GameRecord? Parse(string stored)
    {
        var f = stored.Split(Separator);
        if (f.Length != FieldCount) return null;
        if (!Int(f[ScoreField], out var score) || !Int(f[DownloadsField], out var downloads)
            || !Int(f[MarketingField], out var marketing) || !Int(f[MarketingDayField], out var days))
        {
            return null;
        }
        return new GameRecord(f[NameField], f[Type1Field], f[Type2Field], score, downloads, f[PriceField], marketing, days);
    }

    private static bool Int(string s, out int value) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The stored form: the eight fields joined by "/".</summary>
    public string Format() => string.Join(Separator,
        Name, Type1, Type2, Num(Score), Num(Downloads), Price, Num(Marketing), Num(MarketingDay));

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The record with one field replaced by its stored text; null when the text does not fit the field.</summary>
    public GameRecord? With(int field, string value) => field switch
    {
        NameField => this with { Name = value },
        Type1Field => this with { Type1 = value },
        Type2Field => this with { Type2 = value },
        ScoreField => Int(value, out var v) ? this with { Score = v } : null,
        DownloadsField => Int(value, out var v) ? this with { Downloads = v } : null,
        PriceField => this with { Price = value },
        MarketingField => Int(value, out var v) ? this with { Marketing = v } : null,
        MarketingDayField => Int(value, out var v) ? this with { MarketingDay = v } : null,
        _ => null,
    };

    public override string ToString() => Format();
}
