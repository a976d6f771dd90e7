using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;
using IndieDream.Ui;

namespace IndieDream.Actions;

/// <summary>
/// One step of an action: a check that may refuse the action, a read of a value the action needs
/// later, or an effect. Each step also knows the words it adds to the button's hover tip. The
/// factories below are the vocabulary the action tables are written in.
/// </summary>
public sealed class ActionStep
{
    internal enum Stage { Check, Read, Effect }

    internal enum TipPart { None, Price, Cost, Time, Need, Gain }

    private ActionStep(Stage stage, Func<ActionRun, bool> execute)
    {
        StepStage = stage;
        Execute = execute;
    }

    /// <summary>Runs the step; true means the action stops here (a refused check).</summary>
    internal Func<ActionRun, bool> Execute { get; }
    internal Stage StepStage { get; }
    internal TipPart Part { get; private init; }
    internal string? Tip { get; private init; }
    /// <summary>The key a check tests or an effect changes, with its amount: a check whose cost is paid in full by an effect says nothing of its own in the tip.</summary>
    internal string? Key { get; private init; }
    internal int Amount { get; private init; }
    internal bool UsesProperty { get; private init; }
    internal bool UsesClock { get; private init; }
    /// <summary>For a check: what it would refuse for now, without showing anything (null: it would pass).</summary>
    internal Func<ActionRun, CheckNeed?>? Probe { get; private init; }
    /// <summary>For an effect on money, energy, cleanliness lost or the clock: the figure its menu row shows before it is pressed.</summary>
    internal ActionChip? Chip { get; private init; }
    internal Func<ActionRun, int>? ChipAmount { get; private init; }
    internal bool UsesDevelop { get; private init; }
    /// <summary>The tip as it stands now, for a step whose amount lives in the store (<see cref="Tip"/> is its first-run form).</summary>
    internal Func<string>? LiveTip { get; private init; }
    /// <summary>For an effect that raises something: its word and what a press would raise it by now (the row's gain chip).</summary>
    internal string? GainWord { get; private init; }
    internal Func<ActionRun, int>? GainAmount { get; private init; }
    /// <summary>The gain chip says what is left of a count the action uses up, not the step's amount.</summary>
    internal bool GainIsLeft { get; private init; }
    /// <summary>For an effect whose gain is no plain amount: the chip's own words now, or null for none.</summary>
    internal Func<ActionRun, ActionGain?>? GainSaid { get; private init; }
    /// <summary>The tip for a row's own item (a gift's price); <see cref="Tip"/> is what it says without one.</summary>
    internal Func<ActionItem, string>? ItemTip { get; private init; }
    internal bool UsesItem { get; private init; }

    // --- checks -------------------------------------------------------------------------------

    public static ActionStep NeedAction(int value) => Attribute(Property.Action, value);
    public static ActionStep NeedHealthy(int value) => Attribute(Property.Healthy, value);
    public static ActionStep NeedClean(int value) => Attribute(Property.Clean, value);
    public static ActionStep NeedCham(int value) => Attribute(Property.Cham, value);
    public static ActionStep NeedMoney(int value) => Attribute(MoneyProperty.Money, value);

    /// <summary>A money check against an amount the action worked out earlier in this press.</summary>
    public static ActionStep NeedMoney(Func<ActionRun, int> amount) =>
        new(Stage.Check, run => run.Controller.ShowCaution(amount(run), MoneyProperty.Money))
        {
            Probe = run => CautionCanvas.AttributeNeed(amount(run), MoneyProperty.Money),
        };

    private static ActionStep Attribute(string key, int value) =>
        new(Stage.Check, run => run.Controller.ShowCaution(value, key))
        {
            Part = TipPart.Need,
            Tip = Words.Format("TipNeed", Word(key), value),
            Key = key,
            Amount = value,
            Probe = _ => CautionCanvas.AttributeNeed(value, key),
        };

    /// <summary>Opening hours: from minTime up to, not including, maxTime.</summary>
    public static ActionStep OpenHours(int minTime, int maxTime) =>
        new(Stage.Check, run => run.Controller.ShowCautionForTime(minTime, maxTime))
        {
            Part = TipPart.Need,
            Tip = Words.Format("TipOpenHours", minTime, maxTime),
            Probe = _ => CautionCanvas.TimeNeed(minTime, maxTime),
        };

    public static ActionStep NeedFeeling(string person, int value) =>
        new(Stage.Check, run => run.Controller.ShowCautionForFeeling(person, value))
        {
            Part = TipPart.Need,
            Tip = Words.Format("TipNeed", person + DialogueLines.One("TipFeeling"), value),
            Probe = _ => CautionCanvas.FeelingNeed(person, value),
        };

    /// <summary>
    /// A test of the action's own: <paramref name="blocked"/> shows its warning and returns true to stop;
    /// <paramref name="probe"/> says, without showing anything, what it would refuse for now, so the
    /// menu row can be dimmed with the reason beforehand.
    /// </summary>
    public static ActionStep Check(Func<ActionRun, bool> blocked, string? tip = null, Func<ActionRun, CheckNeed?>? probe = null) =>
        new(Stage.Check, blocked) { Part = tip == null ? TipPart.None : TipPart.Need, Tip = tip, Probe = probe };

    // --- reads --------------------------------------------------------------------------------

    /// <summary>Reads a stored integer now, for a later step of the same press.</summary>
    public static ActionStep Remember(string key) =>
        new(Stage.Read, run =>
        {
            run[key] = Prefs.GetInt(key);
            return false;
        });

    /// <summary>Works out a value now (a price, say), for a later step of the same press.</summary>
    public static ActionStep Remember(string name, Func<ActionRun, int> value) =>
        new(Stage.Read, run =>
        {
            run[name] = value(run);
            return false;
        });

    // --- effects ------------------------------------------------------------------------------

    /// <summary>An attribute change through <see cref="Property.Set"/>, clamped there.</summary>
    public static ActionStep Change(string key, int delta) =>
        new(Stage.Effect, run => Done(() => run.Controller.property!.Set(key, delta)))
        {
            // What the player gives up sits with the price and the time, left of the bar.
            Part = delta < 0 ? TipPart.Cost : TipPart.Gain,
            // Health stops at 100, so a hundred points always means full health.
            Tip = key == Property.Healthy && delta >= 100 ? DialogueLines.One("TipFullHealth") : Word(key) + " " + Signed(delta),
            Key = key,
            Amount = delta,
            UsesProperty = true,
            Chip = CostChip(key, delta),
            ChipAmount = _ => delta,
            GainWord = key != Property.Action && delta > 0 ? Word(key) : null,
            GainAmount = _ => UpToTop(key, delta),
            GainSaid = FullHealth(key, _ => delta),
        };

    // A rise of health at full health gives nothing: its row says so (the doctor's, the gym's, the shower's alike)
    // instead of showing no gain at all.
    private static Func<ActionRun, ActionGain?>? FullHealth(string key, Func<ActionRun, int> delta) =>
        key != Property.Healthy ? null
        : run => delta(run) is > 0 and var d && UpToTop(key, d) == 0 ? new ActionGain(DialogueLines.One("ChipHealthFull"), 0, Left: true) : null;

    // Energy has a chip either way; health and cleanliness lost are costs like money and energy, gained they are gains.
    private static ActionChip? CostChip(string key, int delta) =>
        key == Property.Action ? ActionChip.Energy
        : delta >= 0 ? null
        : key == Property.Clean ? ActionChip.Clean
        : key == Property.Healthy ? ActionChip.Health
        : null;

    // Health, cleanliness and base charm stop at 100: a rise says what is left of it below the top (nothing at full health).
    private static int UpToTop(string key, int delta) =>
        delta > 0 && key is Property.Healthy or Property.Clean or Property.BasicCham
            ? (int)Math.Clamp(100L - Prefs.GetInt(key), 0, delta)
            : delta;

    /// <summary>An attribute change by an amount read earlier in the press.</summary>
    public static ActionStep ChangeBy(string key, Func<ActionRun, int> delta, string tip) =>
        new(Stage.Effect, run => Done(() => run.Controller.property!.Set(key, delta(run))))
        {
            Part = TipPart.Gain,
            Tip = tip,
            UsesProperty = true,
            Chip = key == Property.Action ? ActionChip.Energy : null,
            ChipAmount = delta,
            GainWord = key != Property.Action ? Word(key) : null,
            GainAmount = run => UpToTop(key, delta(run)),
            GainSaid = FullHealth(key, delta),
        };

    /// <summary>
    /// An attribute lost by an amount kept in the store (health lost to work, less with a good chair);
    /// <paramref name="firstRun"/> is the amount before anything changed it.
    /// </summary>
    public static ActionStep Lose(string key, string amountKey, int firstRun) =>
        new(Stage.Effect, run => Done(() => run.Controller.property!.Set(key, -Prefs.GetInt(amountKey))))
        {
            Part = TipPart.Cost,
            Tip = Word(key) + " " + Signed(-firstRun),
            LiveTip = () => Word(key) + " " + Signed(-Prefs.GetInt(amountKey)),
            UsesProperty = true,
            Chip = CostChip(key, -1),
            ChipAmount = _ => -Prefs.GetInt(amountKey),
        };

    /// <summary>Energy restored as a share of the energy ceiling, truncated toward zero.</summary>
    public static ActionStep Restore(double fraction) =>
        new(Stage.Effect, run => Done(() =>
            run.Controller.property!.Set(Property.Action, (int)(Prefs.GetInt(Property.MaxAction) * fraction))))
        {
            Part = TipPart.Gain,
            Tip = Words.Format("TipRestore", Math.Round(fraction * 100)),
            UsesProperty = true,
            Chip = ActionChip.Energy,
            ChipAmount = _ => (int)(Prefs.GetInt(Property.MaxAction) * fraction),
        };

    /// <summary>The whole energy ceiling added to energy.</summary>
    public static ActionStep RestoreFull() =>
        new(Stage.Effect, run => Done(() => run.Controller.property!.Set(Property.Action, Prefs.GetInt(Property.MaxAction))))
        {
            Part = TipPart.Gain,
            Tip = DialogueLines.One("TipRestoreFull"),
            UsesProperty = true,
            Chip = ActionChip.Energy,
            ChipAmount = _ => Prefs.GetInt(Property.MaxAction),
        };

    public static ActionStep Pay(int amount) =>
        new(Stage.Effect, run => Done(() => run.Controller.SetMoney(-amount)))
        {
            Part = TipPart.Price,
            Tip = Words.Format("TipPay", amount),
            Key = MoneyProperty.Money,
            Amount = -amount,
            Chip = ActionChip.Money,
            ChipAmount = _ => -amount,
        };

    /// <summary>A payment of an amount worked out earlier in the press.</summary>
    public static ActionStep Pay(Func<ActionRun, int> amount, string tip) =>
        new(Stage.Effect, run => Done(() => run.Controller.SetMoney(-amount(run))))
        {
            Part = TipPart.Price,
            Tip = tip,
            Chip = ActionChip.Money,
            ChipAmount = run => -amount(run),
        };

    /// <summary>Money earned: a shift's pay.</summary>
    public static ActionStep Earn(int amount) =>
        new(Stage.Effect, run => Done(() => run.Controller.SetMoney(amount)))
        {
            Part = TipPart.Gain,
            Tip = Words.Format("TipEarn", amount),
            Key = MoneyProperty.Money,
            Amount = amount,
            Chip = ActionChip.Money,
            ChipAmount = _ => amount,
        };

    /// <summary>A skill raised by a step worked out in the press (a random find, a step that grows with the level).</summary>
    public static ActionStep SkillBy(string key, Func<ActionRun, int> step, string tip, Func<ActionRun, ActionGain?>? said = null) =>
        new(Stage.Effect, run => Done(() => Develop.Set4Property(key, step(run)))) { Part = TipPart.Gain, Tip = tip, GainSaid = said };

    /// <summary>A skill's ceiling raised, never past the last one.</summary>
    public static ActionStep RaiseCeiling(string maxKey, int amount) =>
        new(Stage.Effect, _ => Done(() => Develop.Set4PropertyMax(maxKey, amount)))
        {
            Part = TipPart.Gain,
            Tip = Words.Format("TipCeiling", Word(maxKey.StartsWith("Max", StringComparison.Ordinal) ? maxKey[3..] : maxKey), amount),
        };

    public static ActionStep Skill(string key, int step) =>
        new(Stage.Effect, _ => Done(() => Develop.Set4Property(key, step)))
        {
            Part = TipPart.Gain,
            Tip = Word(key) + " " + Signed(step),
            // The chip says what the skill would really gain: less the higher it is, nothing at its ceiling.
            GainWord = Word(key),
            GainAmount = _ => Develop.SkillGain(key, step),
        };

    public static ActionStep Originality(int delta) =>
        new(Stage.Effect, _ => Done(() => Develop.SetOriginality(delta)))
        {
            Part = TipPart.Gain,
            Tip = Word(Develop.Originality) + " " + Signed(delta),
            Key = Develop.Originality,
            Amount = delta,
            GainWord = delta > 0 ? Word(Develop.Originality) : null,
            GainAmount = _ => delta,
        };

    public static ActionStep Hair(int delta) =>
        new(Stage.Effect, _ => Done(() => Develop.SetHair(delta)))
        {
            Part = TipPart.Gain,
            Tip = delta >= Develop.MaxHair ? DialogueLines.One("TipHairBack") : Word(Develop.Hair) + " " + Signed(delta),
        };

    /// <summary>Hair lost to a stint at the screen: a random amount from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static ActionStep HairLoss(int least, int most) =>
        new(Stage.Effect, _ => Done(() => Develop.SetHair(-GameRandom.Range(least, most + 1))))
        {
            Part = TipPart.Cost,
            Tip = Words.Format("TipHairLoss", Word(Develop.Hair), least, most),
        };

    /// <summary>
    /// A step of the game in development, done by the scene's development panel; <paramref name="tip"/>
    /// says what it gives as things stand.
    /// </summary>
    public static ActionStep WithDevelop(Action<Develop, ActionRun> effect, Func<string>? tip = null, string? firstRunTip = null, string? gainWord = null,
        Func<int>? gain = null) =>
        new(Stage.Effect, run => Done(() => effect(run.Controller.develop!, run)))
        {
            Part = tip == null && firstRunTip == null ? TipPart.None : TipPart.Gain,
            Tip = firstRunTip,
            LiveTip = tip,
            UsesDevelop = true,
            GainWord = gain == null ? null : gainWord,
            GainAmount = gain == null ? null : _ => gain(),
        };

    public static ActionStep Affection(string person, int delta) =>
        new(Stage.Effect, _ => Done(() => Feeling.Set(person, delta)))
        {
            Part = TipPart.Gain,
            Tip = person + DialogueLines.One("TipFeeling") + " " + Signed(delta),
            GainWord = delta > 0 ? DialogueLines.One("TipFeeling") : null,
            GainAmount = _ => delta,
        };

    /// <summary>Writes a stored integer; <paramref name="said"/>, when given, is the row's chip of what that gives now.</summary>
    public static ActionStep Store(string key, int value, string? tip = null, Func<ActionRun, ActionGain?>? said = null) =>
        new(Stage.Effect, _ => Done(() => Prefs.SetInt(key, value))) { Part = tip == null ? TipPart.None : TipPart.Gain, Tip = tip, GainSaid = said };

    /// <summary>Adds to a stored counter; the tip says what it counts.</summary>
    // A count of things owned never goes below none, and a huge one stays at the top instead of wrapping round.
    /// <param name="leftWord">When set, the row's chip says how many are left under this word (the doses of medicine).</param>
    /// <param name="gainWord">When set (and no <paramref name="leftWord"/>), the row's chip says what a press adds under this word (the medicine bought).</param>
    public static ActionStep Count(string key, int delta, string tip, string? leftWord = null, string? gainWord = null) =>
        new(Stage.Effect, _ => Done(() => Prefs.SetInt(key, (int)Math.Clamp((long)Prefs.GetInt(key) + delta, 0, int.MaxValue))))
        {
            Part = delta < 0 ? TipPart.Cost : TipPart.Gain,
            Tip = tip,
            GainWord = leftWord ?? gainWord,
            GainAmount = leftWord != null ? _ => Prefs.GetInt(key) : gainWord != null ? _ => delta : null,
            GainIsLeft = leftWord != null,
        };

    /// <summary>The action's duration, passed to the clock with every tick it sets off.</summary>
    public static ActionStep Clock(int hours, int minutes = 0) =>
        new(Stage.Effect, run => Done(() => run.Controller.dayTimeWeek!.SetTime(hours, minutes)))
        {
            Part = TipPart.Time,
            Tip = Duration(hours, minutes),
            UsesClock = true,
            Chip = ActionChip.Time,
            ChipAmount = _ => hours * 60 + minutes,
        };

    /// <summary>A bubble spoken by the player: a special line when <paramref name="special"/> holds, an ordinary one otherwise.</summary>
    public static ActionStep Say(Func<ActionRun, bool> special) =>
        new(Stage.Effect, run => Done(() => run.Controller.SayLine(special(run))));

    /// <summary>The shared after-effects with the flags that are on.</summary>
    public static ActionStep After(bool sound = false, bool flash = false, bool line = false, bool fold = false) =>
        new(Stage.Effect, run => Done(() => run.Controller.NormalBtnAction(sound, flash, line, fold)));

    /// <summary>Sound, flash, line and fold.</summary>
    public static ActionStep AllFour => After(sound: true, flash: true, line: true, fold: true);

    /// <summary>An effect of the action's own; <paramref name="said"/>, when given, is the row's chip of a gain that is no plain amount.</summary>
    public static ActionStep Do(Action<ActionRun> effect, string? tip = null, string? gainWord = null, int gain = 0, Func<ActionRun, ActionGain?>? said = null) =>
        new(Stage.Effect, run => Done(() => effect(run)))
        {
            Part = tip == null ? TipPart.None : TipPart.Gain,
            Tip = tip,
            // What the effect raises, when it is a plain amount the row can show as a chip.
            GainWord = gainWord,
            GainAmount = gainWord == null ? null : _ => gain,
            GainSaid = said,
        };

    // --- the row's item ----------------------------------------------------------------------

    /// <summary>The item's price: refused when the money is short.</summary>
    public static ActionStep NeedItemPrice() =>
        new(Stage.Check, run => run.Controller.ShowCaution(run.Item.Price, MoneyProperty.Money))
        {
            Probe = run => CautionCanvas.AttributeNeed(run.Item.Price, MoneyProperty.Money),
            UsesItem = true,
        };

    /// <summary>Pays the item's price.</summary>
    public static ActionStep PayItem() =>
        new(Stage.Effect, run => Done(() => run.Controller.SetMoney(-run.Item.Price)))
        {
            Part = TipPart.Price,
            Tip = DialogueLines.One("TipItemPrice"),
            ItemTip = item => Words.Format("TipPay", item.Price),
            Chip = ActionChip.Money,
            ChipAmount = run => -run.Item.Price,
            UsesItem = true,
        };

    /// <summary>Adds <paramref name="delta"/> to the count of the item kept under its id; the tip names it by its caption.</summary>
    public static ActionStep CountItem(int delta) =>
        new(Stage.Effect, run => Done(() =>
            Prefs.SetInt(run.Item.Id, (int)Math.Clamp((long)Prefs.GetInt(run.Item.Id) + delta, 0, int.MaxValue))))
        {
            Part = delta < 0 ? TipPart.Cost : TipPart.Gain,
            Tip = DialogueLines.One("TipAnItem") + " " + Signed(delta),
            ItemTip = item => item.Caption + " " + Signed(delta),
            UsesItem = true,
            // Beside the row's count of them ("有0件"): what a press adds to it.
            GainSaid = delta > 0 ? _ => new ActionGain(Words.Format("ChipItemCount", Signed(delta)), 0) : null,
        };

    /// <summary>The item's amount of affection for the person it is for; <paramref name="name"/> gives the name the player reads.</summary>
    public static ActionStep ItemAffection(Func<string, string> name) =>
        new(Stage.Effect, run => Done(() => Feeling.Set(run.Item.Who, run.Item.Amount)))
        {
            Part = TipPart.Gain,
            Tip = DialogueLines.One("TipSomeone") + DialogueLines.One("TipFeeling"),
            ItemTip = item => name(item.Who) + DialogueLines.One("TipFeeling") + " " + Signed(item.Amount),
            UsesItem = true,
            // The row says what the gift does for its person, liked or not, before it is given.
            GainWord = DialogueLines.One("TipFeeling"),
            GainAmount = run => run.Controller.Item?.Amount ?? 0,
        };

    /// <summary>A check of the action's own on the row's item, as <see cref="Check"/>.</summary>
    public static ActionStep CheckItem(Func<ActionRun, bool> blocked, Func<ActionRun, CheckNeed?>? probe = null) =>
        new(Stage.Check, blocked) { Probe = probe, UsesItem = true };

    /// <summary>An effect of the action's own on the row's item; <paramref name="itemTip"/> says what it gives for an item.</summary>
    public static ActionStep DoWithItem(Action<ActionRun> effect, string tip, Func<ActionItem, string>? itemTip = null) =>
        new(Stage.Effect, run => Done(() => effect(run))) { Part = TipPart.Gain, Tip = tip, ItemTip = itemTip, UsesItem = true };

    /// <summary>An attribute test against an amount of the row's item (the energy a parcel takes to open).</summary>
    public static ActionStep NeedItem(string key, Func<ActionItem, int> value) =>
        new(Stage.Check, run => run.Controller.ShowCaution(value(run.Item), key))
        {
            Probe = run => CautionCanvas.AttributeNeed(value(run.Item), key),
            UsesItem = true,
        };

    /// <summary>An attribute change by an amount of the row's item, through <see cref="Property.Set"/>.</summary>
    public static ActionStep ChangeItem(string key, Func<ActionItem, int> delta) =>
        new(Stage.Effect, run => Done(() => run.Controller.property!.Set(key, delta(run.Item))))
        {
            Part = TipPart.Cost,
            Tip = Word(key),
            ItemTip = item => Word(key) + " " + Signed(delta(item)),
            UsesProperty = true,
            Chip = key == Property.Action ? ActionChip.Energy : CostChip(key, -1),
            ChipAmount = run => delta(run.Item),
            UsesItem = true,
        };

    /// <summary>The minutes the row's item takes, passed to the clock with every tick they set off.</summary>
    public static ActionStep ClockItem(Func<ActionItem, int> minutes) =>
        new(Stage.Effect, run => Done(() => run.Controller.dayTimeWeek!.SetTime(0, minutes(run.Item))))
        {
            Part = TipPart.Time,
            Tip = DialogueLines.One("TipItemTime"),
            ItemTip = item => Duration(minutes(item) / 60, minutes(item) % 60),
            UsesClock = true,
            Chip = ActionChip.Time,
            ChipAmount = run => minutes(run.Item),
            UsesItem = true,
        };

    // --- words --------------------------------------------------------------------------------

    private static bool Done(Action act)
    {
        act();
        return false;
    }

    /// <summary>The player's word for a key.</summary>
    internal static string Word(string key) => Words.Of(key);

    internal static string Signed(int n) => n >= 0 ? "+" + n : "−" + -(long)n;

    internal static string Duration(int hours, int minutes) =>
        (hours, minutes) switch
        {
            (0, _) => Words.Format("TipMinutes", minutes),
            (_, 0) => Words.Format("TipHours", hours),
            _ => Words.Format("TipHoursMinutes", hours, minutes),
        };
}
