namespace IndieDream.Core;

/// <summary>Something in a scene that rearranges itself when the clock moves (townspeople, the parcel point).</summary>
public interface ITimedPresence
{
    void Refresh();
}
