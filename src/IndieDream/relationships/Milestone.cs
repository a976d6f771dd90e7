using System.Globalization;
using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>
/// A step on the way from the shabby room to a studio in the top ten: its id (a lines section: what to do,
/// then how it is said once done), its bit in <see cref="Milestones.MilestonesReached"/>, and when it is reached.
/// </summary>
public sealed record Milestone(string Id, int Bit, Func<bool> Reached) : ICatalogEntry
{
    public IEnumerable<string> Sections => new[] { Id };
    public IEnumerable<string> SaveNames => new[] { Milestones.MilestonesReached + "=" + (1 << Bit).ToString(CultureInfo.InvariantCulture) };
}
