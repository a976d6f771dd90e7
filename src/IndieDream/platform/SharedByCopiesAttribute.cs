namespace IndieDream.Platform;

/// <summary>
/// Marks a type (an asset such as a sound clip, a service, a plan; on an interface, every type that
/// has it, such as a catalogue row) or a single field whose value every
/// copy of a template holds in common on purpose: nothing that holds it changes it. A component's
/// other data is copied for each copy, and a field the copy can neither copy nor share safely is
/// refused when the template is copied.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Field)]
public sealed class SharedByCopiesAttribute : Attribute
{
}
