/*
 * Builds a small scene for the clock and save-repair tests. Register hands Build to an engine
 * under Name, and a test then opens the scene by that name. Build puts Property, MoneyProperty and
 * DayTimeWeek on one Hud object; tests find labels by paths such as Hud/DayText, so renaming an
 * object here breaks them.
 */
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Tests.Core;

/// <summary>A bare scene with the attribute, clock and money components wired together.</summary>
public static class CoreScene
{
    public const string Name = "CoreTest";

    public static void Register(IndieDream.Platform.Engine engine) => engine.RegisterScene(Name, Build);

    private static Scene Build()
    {
        var scene = new Scene(Name);
        var hud = new GameObject("Hud", scene.Root) { IsCanvas = true };
        var gameOver = new GameObject("GameOverScreen");
        new GameObject("Text", gameOver).Add(new Label { Text = "游戏结束" });
        Label L(string name) => new GameObject(name, hud).Add(new Label());
        var property = hud.Add(new Property
        {
            ChamText = L("ChamText"), ActionText = L("ActionText"), HealthyText = L("HealthyText"), CleanText = L("CleanText"),
            GameOverGo = gameOver,
        });
        var money = hud.Add(new MoneyProperty { MoneyText = L("MoneyText"), RentText = L("RentText"), RentTimeText = L("RentTimeText"), GameOverGo = gameOver });
        var caution = new GameObject("Caution");
        var cc = caution.Add(new IndieDream.Ui.CautionCanvas());
        new GameObject("Text", caution).Add(new Label());
        // The clock comes after the two components it refers to. It shares the money component's
        // RentTimeText, because calling L again would make a second label of that name.
        hud.Add(new DayTimeWeek
        {
            DayText = L("DayText"), TimeText = L("TimeText"), WeekText = L("WeekText"), RentTimeText = money.RentTimeText,
            property = property, Money = money, CautionCanvas_Go = caution,
        });
        new GameObject("ArtText", hud).Add(new Label()).GameObject.Add(new TextForProperty());
        return scene;
    }
}
