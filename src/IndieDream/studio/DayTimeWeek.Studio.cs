namespace IndieDream.Core;

// The studio's steps of the day tick. The studio itself (premises, recruitment, staff) is not built
// yet: until it is, there is no studio to pay for and no staff to work, so both steps have nothing to do.
// They are real methods, so the tick cannot lose them when the studio arrives.
public sealed partial class DayTimeWeek
{
    /// <summary>The studio's monthly cost on its due date. No studio can be opened yet, so nothing falls due.</summary>
    public void PayStudioRent()
    {
    }

    /// <summary>The staff's day of work on the current project. No staff can be hired yet, so nobody works.</summary>
    public void ChangeStatusForMembersByday()
    {
    }
}
