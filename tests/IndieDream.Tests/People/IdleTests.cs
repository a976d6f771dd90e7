using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Tests.Home;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>The people's idle clips: one for every character of the catalogues, moving only where a window draws them.</summary>
public sealed class IdleTests
{
    [Fact]
    public void Every_character_and_townsperson_of_the_catalogues_has_an_idle_clip_that_moves()
    {
        var ids = Characters.All.Select(c => c.Id).Concat(Townspeople.All.Select(t => t.Id)).Append(nameof(IdleClips.Staff));
        var faults = new List<string>();
        foreach (var id in ids)
        {
            if (IdleClips.Of(id) is not { } clip) faults.Add(id + ": no idle clip");
            else if (clip.Poses.Count < 2 || clip.Poses.Any(p => p.Seconds <= 0)) faults.Add(id + ": a clip needs two poses or more, each with a time");
            else if (clip.Poses.All(p => p == clip.Poses[0] with { Seconds = p.Seconds })) faults.Add(id + ": every pose is the same");
            if (IdleClips.BlinkOf(id) is not { } blink) faults.Add(id + ": never blinks");
            else if (!blink.Drawn.Any()) faults.Add(id + ": a blink that lays no lids over the eyes");
        }
        // Every drawn pose any clip names (the town's own people's blinks, the falling leaf) is a picture under assets/.
        var drawn = IdleClips.All.SelectMany(c => c.Drawn.Select(d => (c.Name, d)));
        faults.AddRange(Content.ReferenceLint.MissingArt(drawn, Content.ReferenceLint.Assets));
        Assert.Empty(faults);
    }

    /// <summary>Pictures of people who do not blink: the snowman's coal eyes, the player side on and mid-stride (he blinks facing the room), his badge's face, the parts of the avatar, the mother's phone photo, the staff's three (their lids are the staff's).</summary>
    private static readonly string[] NoLids = { "snowman", "player_side", "player_walk1", "player_walk2", "player_avatar", "avatar_hat", "avatar_shirt", "mother",
        "staff_programmer", "staff_designer", "staff_planner" };

    [Fact]
    public void Every_person_drawn_under_people_has_lids_to_blink_with()
    {
        var people = Directory.GetFiles(Path.Combine(Content.ReferenceLint.Assets, "people"), "*.svg").Select(Path.GetFileNameWithoutExtension)
            .Where(n => !n!.EndsWith("_blink", StringComparison.Ordinal) && !NoLids.Contains(n)).ToList();
        var lidless = people.Where(n => IdleClips.BlinkOf(n!) == null).ToList();
        Assert.Empty(lidless);
    }

    [Fact]
    public void A_headless_run_moves_nobody_and_a_drawn_one_moves_the_roommate_and_takes_it_back()
    {
        using var home = new HomeGame();
        var figure = home.Object("Awei").Find("Figure")!;
        var rest = (figure.Position, figure.Rotation);
        var seen = new HashSet<(Vec2, float)>();
        for (var i = 0; i < 30; i++)
        {
            home.Game.Frames(10);
            seen.Add((figure.Position, figure.Rotation));
        }
        Assert.Equal(new[] { rest }, seen);

        home.Game.Engine.Drawn = true;
        for (var i = 0; i < 50; i++)
        {
            home.Game.Frames(10);
            seen.Add((figure.Position, figure.Rotation));
            Assert.InRange(figure.Position.Y - rest.Position.Y, -3, 0);
            Assert.InRange(figure.Rotation - rest.Rotation, -3.01f, 0.01f);
        }
        Assert.True(seen.Count > 4, $"the roommate took {seen.Count} poses in 8 s");
        // Out of sight he stands where he stood.
        figure.Parent!.SetActive(false);
        home.Game.Frames(1);
        Assert.Equal(rest, (figure.Position, figure.Rotation));
    }

    [Theory]
    [InlineData("Park", 11, true)]
    [InlineData("Park", 20, false)]
    [InlineData("Lottery", 9, true)]
    [InlineData("Lottery", 19, false)]
    public void Outdoors_clouds_go_with_the_daylight_and_leaves_fall_only_where_a_window_draws(string place, int hour, bool day)
    {
        using var game = new Support.TestGame(seed: store => Actions.ActionGame.Seed(store, $"IfNewPlayer=1 LastGameScene={place} Time_H={hour}"));
        game.Boot();
        game.Frames(2);
        var sky = game.Object(Scenes.Town.OutdoorLife.DaySky);
        Assert.Equal(day, sky.IsShown);
        Assert.Equal(3, sky.Children.Count);

        // A leaf has no picture of its own: headless nothing shows; drawn, it shows in the crown and falls.
        var leaf = game.Object("Leaf1");
        var top = leaf.Position.Y;
        game.Frames(600);
        Assert.Null(leaf.Find(IdlePlayer.DrawnPose));
        game.Engine.Drawn = true;
        var fell = new List<float>();
        for (var i = 0; i < 160; i++)
        {
            game.Frames(6);
            if (leaf.Find(IdlePlayer.DrawnPose) is { IsShown: true }) fell.Add(leaf.Position.Y - top);
        }
        Assert.NotEmpty(fell);
        Assert.InRange(fell.Min(), -0.01f, 10f);
        Assert.InRange(fell.Max(), 120f, 131f);
    }

    [Fact]
    public void The_cat_moved_to_a_new_spot_in_the_middle_of_its_stroll_comes_to_rest_on_that_spot()
    {
        using var home = new HomeGame("GoodHome", "Time_H=10 " + Feeling.FeelingPeopleStatusKey(Feeling.Feeling_Cat) + "=" + Feeling.InHome);
        var cat = home.Object("Cat");
        var spots = cat.GetComponent<IndieDream.Ui.Cat>()!.Postions.Select(p => p.Position).ToList();
        float Off() => spots.Min(s => Math.Abs(s.X - cat.Position.X) + Math.Abs(s.Y - cat.Position.Y));
        home.Game.Engine.Drawn = true;
        for (var i = 0; i < 100 && Off() < 40; i++) home.Game.Frames(6);
        Assert.True(Off() >= 40, "the cat never strolled off");

        // The clock moves while it is off strolling: it pads over to a spot, and its stroll starts again from there.
        var was = cat.Position;
        home.Component<IndieDream.Core.DayTimeWeek>().SetTime(0, 5);
        home.Game.Frames(1);
        Assert.True(cat.GetComponent<EdgeWalk>()!.Walking || cat.Position == was, "the cat jumped to its new spot");
        // At rest means still on a spot for a few steps, not passing over one on the way.
        var still = 0;
        var last = cat.Position;
        for (var i = 0; i < 140 && still < 3; i++)
        {
            home.Game.Frames(6);
            still = cat.Position == last && spots.Contains(cat.Position) ? still + 1 : 0;
            last = cat.Position;
        }
        var rested = still >= 3;
        Assert.True(rested, $"the cat never sat down on a spot: it is at {cat.Position}");
    }

    [Fact]
    public void The_player_blinks_facing_the_room_and_never_over_his_side_view()
    {
        using var home = new HomeGame();
        var player = home.Object(IndieDream.Scenes.PlayerFigure.Name);
        home.Game.Engine.Drawn = true;
        bool Lids() => player.Find(IdlePlayer.DrawnPose) is { IsShown: true };
        var blinked = false;
        for (var i = 0; i < 100 && !blinked; i++)
        {
            home.Game.Frames(6);
            blinked = Lids();
        }
        Assert.True(blinked, "he never blinked in 10 s");
        player.GetComponent<Image>()!.Sprite = "people/player_side";
        for (var i = 0; i < 100; i++)
        {
            home.Game.Frames(6);
            Assert.False(Lids(), "his lids were laid over his side view");
        }
    }
}
