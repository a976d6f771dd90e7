using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The first-run tutorial of the first home. Two seconds in, the room dims and the mother calls: her
/// card on the left, her question with the two offers on the right, and her answer to the offer chosen
/// unfolding below it with the button that takes the money. Then the roommate, waiting beside the desk,
/// says hello and the new life starts.
/// </summary>
public static class TutorialPanel
{
    public const string Name = "NewPlayer";
    /// <summary>Where the roommate waits for the new tenant, in the room's pixels (his feet).</summary>
    public static readonly Vec2 RoommateFeet = new(1010, 700);

    private static readonly Vec2 AskPosition = new(806, 262);
    private static readonly Vec2 AskSize = new(700, 220);
    private static readonly Vec2 AnswerPosition = new(806, 520);
    private static readonly Vec2 AnswerSize = new(700, 176);

    /// <summary>Builds the tutorial into <paramref name="kit"/>'s scene; <paramref name="roommate"/> is the room's own figure, when known.</summary>
    public static NewPlayer Create(SceneKit kit, GameObject? roommate = null)
    {
        var greeter = Greeter(kit.World);
        var root = PanelParts.Overlay(kit.Canvas, Name, Layers.Tip);
        var tutorial = root.Add(new NewPlayer
        {
            Awei = roommate,
            AWeiForNewPlayer = greeter,
            AweiForNewPlayer = greeter,
            FlashAfterAcitve = kit.Flash,
            normalBtn = Sounds.Click,
            getMoney = Sounds.Coin,
        });
        root.Add(new SoundSource());

        var call = PanelParts.Veil(root, "ChatImage1");
        call.SetActive(false);
        // Until the call comes nothing else may be pressed: a menu opened now would lie under the call, its
        // close button covered. Clear, so the room shows as it is; above the drawer and the warnings.
        var waiting = PanelParts.Veil(root, "WaitForCall", Rgba.Clear);
        waiting.Layer = Layers.Modal;
        tutorial.BeforeCall = waiting;
        var mother = DialogueLines.One("TutorialMotherName");
        tutorial.ChatImage1 = call;
        tutorial.MotherBG = MotherCard(call, mother);

        var ask = PanelParts.Talk(call, "MotherAsk", mother, DialogueLines.One("TutorialMother1"), AskPosition, AskSize);
        var ask500 = Widgets.Button(ask, "ShowGiveMoneyChat500", DialogueLines.One("TutorialAsk500"), new Vec2(AskSize.X / 2 - 150, AskSize.Y - 48),
            new Vec2(260, 58), tutorial.ShowGiveMoneyChat500, icon: "money", style: ButtonStyle.Secondary);
        var ask2000 = Widgets.Button(ask, "ShowGiveMoneyChat2000", DialogueLines.One("TutorialAsk2000"), new Vec2(AskSize.X / 2 + 150, AskSize.Y - 48),
            new Vec2(260, 58), tutorial.ShowGiveMoneyChat2000, icon: "money_bag", style: ButtonStyle.Secondary);
        // The offer on the table keeps an orange edge, so it is plain which one the answer below is for.
        void Mark(GameObject chosen)
        {
            foreach (var b in new[] { ask500.GameObject, ask2000.GameObject })
            {
                var edge = b.GetComponent<Outline>()!;
                edge.Color = b == chosen ? Palette.Accent : Palette.Edge;
                edge.Width = b == chosen ? 4 : 2;
            }
        }
        ask500.OnClick += () => Mark(ask500.GameObject);
        ask2000.OnClick += () => Mark(ask2000.GameObject);

        var hello = RoommateHello(root, tutorial);
        void TakeMoney()
        {
            tutorial.GetMoney();
            call.SetActive(false);
            hello.SetActive(true);
        }
        // The offers stay on the question above, so the player can change their mind until the money is taken.
        tutorial.ChatImage500 = Answer(call, "ChatImage500", mother, "TutorialMother500", "TutorialTake500", TakeMoney, 500);
        tutorial.ChatImage2000 = Answer(call, "ChatImage2000", mother, "TutorialMother2000", "TutorialTake2000", TakeMoney, 2000);
        return tutorial;
    }

    // The mother on a video call: her picture in a warm frame with her name below; it unfolds like a menu.
    private static GameObject MotherCard(GameObject parent, string mother)
    {
        var card = Widgets.Panel(parent, "MotherBG", new Vec2(240, 405), new Vec2(300, 500), Palette.Cream);
        card.Scale = Vec2.Zero;
        card.Add(new ShowVerticalLayOut());
        Widgets.Caption(card, "Calling", DialogueLines.One("TutorialCalling"), new Vec2(150, 36), new Vec2(260, 36), 20, Palette.InkSoft);
        var frame = new GameObject("Portrait", card) { Position = new Vec2(150, 236), Size = new Vec2(240, 340) };
        frame.Add(new Image { Color = Palette.Rose.WithAlpha(0.35f), CornerRadius = 120, RaycastTarget = false, Lit = false });
        Widgets.Icon(frame, "people/mother", new Vec2(120, 178), new Vec2(165, 330), "Mother");
        var plate = new GameObject("Name", card) { Position = new Vec2(150, 452), Size = new Vec2(140, 44) };
        plate.Add(new Image { Color = Palette.Teal, CornerRadius = 22, RaycastTarget = false, Lit = false });
        plate.Add(new Label { Text = mother, FontSize = 22, Color = Palette.Paper });
        return card;
    }

    private static GameObject Answer(GameObject parent, string name, string mother, string line, string take, Action onTake, int amount)
    {
        var panel = PanelParts.Talk(parent, name, mother, DialogueLines.One(line), AnswerPosition, AnswerSize);
        panel.Scale = Vec2.Zero;
        panel.Add(new ShowVerticalLayOut());
        panel.SetActive(false);
        // Beside the button that takes the money: when the first rent falls due and what this sum leaves after it.
        var notes = DialogueLines.Get("TutorialFirstRent");
        var note = Widgets.Caption(panel, "FirstRent", "", new Vec2(24 + 192, AnswerSize.Y - 44), new Vec2(384, 56), 20,
            amount >= MoneyProperty.InitialRent ? Palette.Teal : Palette.Alert, TextAlign.Left, wrap: true);
        panel.Add(new FirstRentNote { Amount = amount, Text = note, EnoughFormat = notes[0], ShortFormat = notes[1] });
        Widgets.Button(panel, "GetMoney", DialogueLines.One(take), new Vec2(AnswerSize.X - 160, AnswerSize.Y - 46), new Vec2(240, 58), onTake,
            icon: "check", style: ButtonStyle.Primary);
        return panel;
    }

    // After the call the room brightens again, the roommate's line at the bottom like a bubble; a faint
    // veil still keeps the room's menus shut until the new life has started.
    private static GameObject RoommateHello(GameObject root, NewPlayer tutorial)
    {
        // Left of the roommate, so he stays in sight while he talks.
        var size = new Vec2(820, 290);
        var veil = PanelParts.Veil(root, "RoommateHello", Palette.Veil.WithAlpha(0.12f));
        var hello = PanelParts.Talk(veil, "RoommateTalk", Feeling.Feeling_AWei, DialogueLines.One("TutorialRoommate"),
            new Vec2(RoommateFeet.X - 110 - size.X / 2, SceneKit.ScreenHeight - 20 - size.Y / 2), size, 120);
        hello.Find("ChatName")!.Add(new RoommateNameTag());
        NameChoice(hello, new Vec2(0, 176));
        Widgets.Button(hello, "EndNewPlayer", DialogueLines.One("TutorialStart"), new Vec2(size.X - 150, size.Y - 42), new Vec2(240, 56),
            tutorial.EndNewPlayer, icon: "home", style: ButtonStyle.Primary);
        veil.SetActive(false);
        return veil;
    }

    // What the player calls the roommate, picked from the offered names; the one chosen keeps an orange edge.
    // Every text that names him follows at once, his plate and his greeting included.
    private static void NameChoice(GameObject panel, Vec2 at)
    {
        Widgets.Caption(panel, "NameAsk", DialogueLines.One("TutorialNameAsk"), new Vec2(at.X + 110, at.Y), new Vec2(180, 40), 20, Palette.InkSoft,
            TextAlign.Right);
        var names = DialogueLines.Get("TutorialNames");
        var buttons = new List<GameObject>();
        var x = at.X + 216;
        for (var i = 0; i < names.Count; i++)
        {
            var w = Widgets.TextWidth(names[i], 20) + 36;
            var b = Widgets.Button(panel, "ChooseName" + (i + 1), names[i], new Vec2(x + w / 2, at.Y), new Vec2(w, 46), style: ButtonStyle.Secondary,
                click: Sounds.Click, fontSize: 20);
            var label = b.GameObject.Find("Caption")!.GetComponent<Label>()!;
            // An offered name is shown as it is written, even the one the texts were written with.
            label.Verbatim = true;
            var choice = b.GameObject.Add(new RoomMateName { ChooseNameBtnText = label });
            b.OnClick += choice.SetName;
            buttons.Add(b.GameObject);
            x += w + 10;
        }
        panel.Add(new ChosenMark { Buttons = buttons });
    }

    // The roommate as he greets the new tenant, in the first screen of the room; hidden until the tutorial runs.
    private static GameObject Greeter(GameObject world)
    {
        var size = new Vec2(150, 300);
        var figure = new GameObject("AWeiForNewPlayer", world)
        {
            Position = new Vec2(RoommateFeet.X, RoommateFeet.Y - size.Y / 2),
            Size = size,
        };
        figure.Add(new Image { Sprite = "people/awei", Color = Rgba.White, RaycastTarget = false });
        var tag = new GameObject("NameTag", figure) { Position = new Vec2(size.X / 2, -18), Size = new Vec2(110, 38) };
        tag.Add(new Image { Color = Palette.Teal, CornerRadius = 19, RaycastTarget = false, Lit = false });
        tag.Add(new Label { FontSize = 20, Color = Palette.Paper });
        tag.Add(new RoommateNameTag());
        figure.SetActive(false);
        return figure;
    }
}
