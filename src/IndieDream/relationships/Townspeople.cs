using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>The people of the town who are met at their work: one row each.</summary>
public static class Townspeople
{
    public static readonly Townsperson Mantou = new("Mantou");

    public static readonly Catalog<Townsperson> All = new("townspeople", Mantou);
}
