/*
 * Reads the system's local time afresh on each access.
 */
namespace IndieDream.Platform;

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
