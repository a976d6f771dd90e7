/*
 * Gives tests a device time that stands still until they set it.
 */
using IndieDream.Platform;

namespace IndieDream.Tests.Support;

public sealed class FixedClock : IDeviceClock
{
    public DateTime Now { get; set; } = new(2026, 12, 15, 12, 0, 0);
}
