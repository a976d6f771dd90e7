using IndieDream.Actions;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// The floor plan of one home: where its art puts the kitchen, the window, the shelf, the nails and
/// the bathroom door, and where the furniture, the roommate and the cat stand. A spot of a standing
/// thing is the middle of its floor contact (the bottom centre of its picture); a hanging thing's spot
/// is its hook.
/// </summary>
public sealed record HomeLayout
{
    public required string Name { get; init; }
    public required string Background { get; init; }
    public float Width { get; init; } = 1920;

    public required Vec2 Fridge { get; init; }
    /// <summary>The stove stands on the kitchen counter.</summary>
    public required Vec2 Stove { get; init; }
    /// <summary>The medicine box, kept up on the fridge out of the way.</summary>
    public required Vec2 Medicine { get; init; }
    /// <summary>The desk; the computer stands on it and the chair in front of it.</summary>
    public required Vec2 Desk { get; init; }
    public required Vec2 Bed { get; init; }
    public required Vec2 Broom { get; init; }
    /// <summary>The low bookcase; the television and the games console stand on it.</summary>
    public required Vec2 Bookshelf { get; init; }
    public required Vec2 Awei { get; init; }
    /// <summary>Where the roommate is late at night, up with his games.</summary>
    public required Vec2 AweiNight { get; init; }
    /// <summary>Where a girlfriend who lives here is by day, and in the evening.</summary>
    public required Vec2 Partner { get; init; }
    public required Vec2 PartnerEvening { get; init; }
    public required IReadOnlyList<Vec2> CatSpots { get; init; }

    /// <summary>Where the player stands while he does nothing.</summary>
    public required Vec2 Player { get; init; }
    /// <summary>Where he stands to use each thing that holds actions (the computer: at the desk); he walks there before the action runs.</summary>
    public required IReadOnlyDictionary<ActionSpot, Vec2> UseSpots { get; init; }
    /// <summary>
    /// The furthest back his feet go when he steps over to the cat: it may sit up on the bed, and he stands on the
    /// floor in front of the furniture.
    /// </summary>
    public float CatFloor { get; init; } = 660;

    /// <summary>The bathroom door painted in the wall: top-left and size.</summary>
    public required Vec2 DoorTopLeft { get; init; }
    public required Vec2 DoorSize { get; init; }
    /// <summary>
    /// The window's glass. What it looks out on is a picture of its own by day and by night
    /// (<see cref="WindowViews"/>), with what stands before the glass (the bars, the sill and what is
    /// on it, the curtains) drawn over it from <see cref="WindowFront"/>.
    /// </summary>
    public required Vec2 GlassTopLeft { get; init; }
    public required Vec2 GlassSize { get; init; }

    public required (string Day, string Night) WindowViews { get; init; }
    /// <summary>The times of the year whose day and night views have pictures of their own: a view with trees in it follows the month.</summary>
    public (Outdoors.TimeOfYear[] Day, Outdoors.TimeOfYear[] Night) WindowYear { get; init; } = ([], []);
    /// <summary>The clouds in the day view, top-left of each from the glass's corner; they drift a little way and back, inside the glass.</summary>
    public IReadOnlyList<Vec2> Clouds { get; init; } = Array.Empty<Vec2>();
    /// <summary>What stands before the glass: its picture, top-left and size.</summary>
    public required (string Sprite, Vec2 TopLeft, Vec2 Size) WindowFront { get; init; }
    /// <summary>The patch of daylight the window throws on the floor: its picture, top-left and size. It fades with the sun.</summary>
    public (string Sprite, Vec2 TopLeft, Vec2 Size)? DaylightPatch { get; init; }
    /// <summary>The centre of a wall clock painted without hands: the game draws its hands at the game's time.</summary>
    public Vec2? Clock { get; init; }

    /// <summary>Shelf spots of the ring, the hat and the shoes; hooks of the shirt and the trousers.</summary>
    public required Vec2 Ring { get; init; }
    public required Vec2 Hat { get; init; }
    public required Vec2 Shoe { get; init; }
    public required Vec2 ShirtHook { get; init; }
    public required Vec2 KuziHook { get; init; }

    /// <summary>The parcel point: the floor spot, by the door, where the first parcel stands.</summary>
    public required Vec2 Parcels { get; init; }

    /// <summary>The lamp: a bulb hanging from <see cref="Lamp"/> (its cord's top), or a floor lamp standing there.</summary>
    public required Vec2 Lamp { get; init; }
    public bool FloorLamp { get; init; }
    /// <summary>How much the lit lamp brightens the room at night.</summary>
    public float LampGlow { get; init; } = 0.22f;

    /// <summary>Things that only furnish the room: art name, spot and size.</summary>
    public IReadOnlyList<(string Sprite, Vec2 Spot, Vec2 Size)> Decor { get; init; } = Array.Empty<(string, Vec2, Vec2)>();
}
