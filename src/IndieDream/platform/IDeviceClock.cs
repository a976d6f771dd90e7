namespace IndieDream.Platform;

/// <summary>The real-world clock of the device.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}
