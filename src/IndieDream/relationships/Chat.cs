using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>A name tag's ordinary lines, in the order they are told.</summary>
[SharedByCopies]
public sealed class Chat
{
    public List<string> ChatText = new();
}
