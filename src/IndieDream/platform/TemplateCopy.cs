using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IndieDream.Platform;

/// <summary>
/// How a copy of a template takes over a component's data. References to objects and components of
/// the copied tree point to their copies and others stay; handlers bound to a copied component call
/// its copy; lists, arrays, dictionaries and sets are copied with their contents, so no copy ever
/// edits its template's or a sibling's; values that cannot change (texts, numbers, records of
/// those) and types marked <see cref="SharedByCopiesAttribute"/> are shared. Anything else (a
/// mutable object of some other kind, an interface or object field) is refused when the copy is
/// made, naming the field, instead of being shared without anyone noticing.
/// </summary>
internal static class TemplateCopy
{
    private enum Kind { Keep, Reference, Handler, Collection, Refused }

    private static readonly ConcurrentDictionary<Type, Kind> kinds = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> copied = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<string>> problems = new();

    /// <summary>The fields of a component type that a copy would share unsafely, as "Type.field (FieldType)"; empty when it copies cleanly.</summary>
    public static IReadOnlyList<string> Problems(Type componentType) =>
        problems.GetOrAdd(componentType, t => Fields(t).Where(f => !IsShared(f) && KindOf(f.FieldType) == Kind.Refused)
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name} ({f.FieldType.Name})").ToList());

    /// <summary>Gives the copy <paramref name="c"/> its own data; <paramref name="map"/> takes each copied original to its copy.</summary>
    public static void Adopt(Component c, Dictionary<object, object> map)
    {
        var refused = Problems(c.GetType());
        if (refused.Count > 0)
            throw new InvalidOperationException(
                $"{c.GetType().Name} cannot be copied from a template: every copy would share {string.Join(", ", refused)}; " +
                "copy it in a list, an array or a dictionary, make it unchangeable, or mark it [SharedByCopies]");
        foreach (var f in copied.GetOrAdd(c.GetType(), t => Fields(t).Where(f => !IsShared(f) && KindOf(f.FieldType) != Kind.Keep).ToArray()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = Copy(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    private static IEnumerable<FieldInfo> Fields(Type t)
    {
        for (; t != null && t != typeof(Component); t = t.BaseType!)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
        }
    }

    private static bool IsShared(FieldInfo f) => f.IsDefined(typeof(SharedByCopiesAttribute), false);

    private static Kind KindOf(Type t) => kinds.TryGetValue(t, out var k) ? k : kinds.GetOrAdd(t, Classify(t, new HashSet<Type>()));

    private static Kind Classify(Type t, HashSet<Type> visiting)
    {
        if (kinds.TryGetValue(t, out var known)) return known;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t.IsDefined(typeof(SharedByCopiesAttribute), false)
            || t.GetInterfaces().Any(i => i.IsDefined(typeof(SharedByCopiesAttribute), false)))
            return Kind.Keep;
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return Kind.Reference;
        if (typeof(Delegate).IsAssignableFrom(t)) return Kind.Handler;
        if (t.IsArray) return Classify(t.GetElementType()!, visiting) == Kind.Refused ? Kind.Refused : Kind.Collection;
        if (t.IsGenericType && Collections.Contains(t.GetGenericTypeDefinition()))
            return t.GetGenericArguments().Any(a => Classify(a, visiting) == Kind.Refused) ? Kind.Refused : Kind.Collection;
        if (Nullable.GetUnderlyingType(t) is { } inner) return Classify(inner, visiting);
        if (t.IsInterface || t.IsAbstract || t == typeof(object) || t.IsPointer) return Kind.Refused;
        // A type seen again while its own fields are judged: its other fields decide.
        if (!visiting.Add(t)) return Kind.Keep;
        // A value that cannot change once made (a record of texts and numbers) is shared; a struct
        // holding only such values is copied with its holder.
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var unchanging = fields.All(f => (t.IsValueType || f.IsInitOnly) && Classify(f.FieldType, visiting) == Kind.Keep);
        return unchanging ? Kind.Keep : Kind.Refused;
    }

    private static readonly Type[] Collections = { typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>) };

    private static object Copy(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Component:
                return map.TryGetValue(value, out var m) ? m : value;
            case Delegate d:
                return Retarget(d, map);
            case string:
                return value;
            case Array arr:
            {
                var fresh = (Array)arr.Clone();
                if (KindOf(arr.GetType().GetElementType()!) == Kind.Keep) return fresh;
                for (var i = 0; i < fresh.Length; i++)
                {
                    if (fresh.GetValue(i) is { } item) fresh.SetValue(Copy(item, map), i);
                }
                return fresh;
            }
        }
        var type = value.GetType();
        if (!type.IsGenericType) return value;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var fresh = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            foreach (var item in (IList)value) fresh.Add(item == null ? null : Copy(item, map));
            return fresh;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var fresh = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            foreach (DictionaryEntry e in (IDictionary)value) fresh.Add(Copy(e.Key, map), e.Value == null ? null : Copy(e.Value, map));
            return fresh;
        }
        if (definition == typeof(HashSet<>))
        {
            var fresh = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)value) add.Invoke(fresh, new[] { item == null ? null : Copy(item, map) });
            return fresh;
        }
        return value;
    }

    private static Delegate Retarget(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var p = part;
            if (part.Target != null && map.TryGetValue(part.Target, out var newTarget))
                p = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
            result = Delegate.Combine(result, p);
        }
        return result!;
    }
}
