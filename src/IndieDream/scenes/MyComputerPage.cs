/*
 * Builds the computer page once, as a panel of three machine intros on the left and a grid of six
 * figures on the right. Build only lays out objects and leaves the figures blank; it then hands
 * the labels and intros to one MyComputerText component by array position, so the order of the
 * arrays is what ties each figure to its field.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>The desktop's first app: what the machine on the desk is, the four skills, inspiration and hair.</summary>
public static class MyComputerPage
{
    public static void Build(GameObject page, SceneKit kit)
    {
        // Left: the machine on the desk and what it is.
        var machine = Widgets.Panel(page, "Machine", new Vec2(206, 226), new Vec2(400, 440), Palette.Paper);
        // The order matters: intros[0] to intros[2] are passed on below as low, mid and high. Each
        // name plus "Intro" is both the object's name and its dialogue key.
        var pictures = new[] { ("LowComputer", "furniture/computer_low"), ("MidComputer", "furniture/computer_mid"), ("HighComputer", "furniture/computer_high") };
        var intros = new List<GameObject>();
        foreach (var (name, sprite) in pictures)
        {
            // All three intros fill the same place in the panel, so they overlap whenever more
            // than one is active.
            var intro = new GameObject(name + "Intro", machine) { Position = new Vec2(200, 220), Size = new Vec2(400, 440) };
            var picture = new GameObject("Picture", intro) { Position = new Vec2(200, 120), Size = new Vec2(260, 190) };
            picture.Add(new Image { Sprite = sprite, RaycastTarget = false, Lit = false });
            Widgets.Caption(intro, "IntroText", DialogueLines.One(name + "Intro"), new Vec2(200, 320), new Vec2(350, 170), 20, Palette.Ink,
                TextAlign.Left, wrap: true);
            intros.Add(intro);
        }

        // Right: the skills, each under its name.
        Widgets.Caption(page, "SkillsTitle", DialogueLines.One("ComputerPanelSkillsTitle"), new Vec2(705, 30), new Vec2(300, 36), 24, Palette.InkSoft);
        // Captions are matched to keys by index, so this entry needs at least six lines in the
        // order of the keys; fewer would fail in the loop.
        var names = DialogueLines.Get("ComputerPanelRows");
        var keys = new[] { "Coding", "Art", "Music", "Plan", "Originality", "Hair" };
        var labels = new Label[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Two columns, filled row by row: i = 3 gives column 1, row 1, so its cell is at (826,
            // 234).
            var col = i % 2;
            var row = i / 2;
            var cell = Widgets.Panel(page, keys[i] + "Cell", new Vec2(590 + col * 236, 110 + row * 124), new Vec2(216, 108), Palette.Paper, 14);
            Widgets.Caption(cell, "Name", names[i], new Vec2(108, 30), new Vec2(200, 30), 22, Palette.InkSoft);
            labels[i] = Widgets.Caption(cell, keys[i] + "Text", "", new Vec2(108, 70), new Vec2(200, 40), 30, Palette.Ink);
            // What studying or a stint has added since the page was last open rises from the figure.
            cell.Add(new Ui.StoredChange { Key = keys[i], At = new Vec2(170, 62), Drift = -30, SinceLastShown = true, UpIsGood = true, Layer = Layers.Menu + 1 });
        }
        page.Add(new MyComputerText
        {
            CodingText = labels[0],
            ArtText = labels[1],
            MusicText = labels[2],
            PlanText = labels[3],
            OriginalityText = labels[4],
            HairText = labels[5],
            LowComputerIntro = intros[0],
            MidComputerIntro = intros[1],
            HighComputerIntro = intros[2],
        });
    }
}
