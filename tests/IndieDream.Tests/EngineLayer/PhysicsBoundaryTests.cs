/*
 * Reflects over the assembly that holds Engine and fails if a physics engine type shows in a
 * declared signature where it must not. Signatures turns one type into pairs of a readable place
 * and the type used there, and IsAether judges each pair. The test joins two scans, of all
 * declared members outside the platform namespace and of public members of public types inside it.
 * Method bodies are not read.
 */
using System.Reflection;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public sealed class PhysicsBoundaryTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a leak is reported under the type that
    /// declares it and not again for its subclasses.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Calls itself on generic arguments and element types, so a List of arrays of a physics type
    /// is still caught: list, then array, then element.
    /// </summary>
    private static bool IsAether(Type t) => (t.Namespace ?? "").StartsWith("nkast.Aether", StringComparison.Ordinal)
        || (t.IsGenericType && t.GetGenericArguments().Any(IsAether)) || (t.HasElementType && IsAether(t.GetElementType()!));

    private static IEnumerable<(string Where, Type Type)> Signatures(Type t, bool publicOnly)
    {
        foreach (var f in t.GetFields(All).Where(f => !publicOnly || f.IsPublic)) yield return ($"{t.Name}.{f.Name}", f.FieldType);
        // A property counts as public by its getter alone, but its accessors also come back from
        // GetMethods, so a public setter is still seen through its parameter.
        foreach (var p in t.GetProperties(All).Where(p => !publicOnly || p.GetMethod?.IsPublic == true)) yield return ($"{t.Name}.{p.Name}", p.PropertyType);
        foreach (var m in t.GetMethods(All).Where(m => !publicOnly || m.IsPublic))
        {
            yield return ($"{t.Name}.{m.Name}", m.ReturnType);
            foreach (var a in m.GetParameters()) yield return ($"{t.Name}.{m.Name}({a.Name})", a.ParameterType);
        }
    }

    [Fact]
    public void The_physics_engine_stays_behind_the_engine_layer()
    {
        var types = typeof(Engine).Assembly.GetTypes();
        var platform = typeof(Engine).Namespace!;
        // The game's code outside the engine layer never names the physics engine; the layer's public face never shows it.
        var leaks = types.Where(t => !(t.Namespace ?? "").StartsWith(platform, StringComparison.Ordinal))
            .SelectMany(t => Signatures(t, publicOnly: false))
            .Concat(types.Where(t => t.IsPublic && (t.Namespace ?? "").StartsWith(platform, StringComparison.Ordinal)).SelectMany(t => Signatures(t, publicOnly: true)))
            .Where(s => IsAether(s.Type)).Select(s => s.Where).ToList();
        Assert.Empty(leaks);
        // Inside the layer it is there to be seen: the check looks where the physics engine is used.
        Assert.Contains(Signatures(types.Single(t => t.Name == "PhysicsBody"), publicOnly: false), s => IsAether(s.Type));
    }
}
