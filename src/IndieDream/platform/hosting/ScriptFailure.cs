namespace IndieDream.Platform.Hosting;

/// <summary>An automation command that cannot be carried out.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(string message) : base(message) { }
}
