/*
 * Shows the bed object that matches the stored model and rewrites the stored sleep bonus from it,
 * so the model decides and the bonus follows. SleepPlan reads the bonus, not the model, so a new
 * model counts there once OnFirstFrame has run.
 */
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>The bed: shows the one the player owns and keeps the health a night's sleep adds in step with it.</summary>
public sealed class Bed : Component
{
    public const string BedHealth = "BedHealth";
    public const string BedModel = "BedModel";
    public const int BadBedHealth = 0;
    public const int GoodBedHealth = 1;
    public const int BadBedModel = 1;
    public const int GoodBedModel = 2;

    public GameObject? BadBed;
    public GameObject? GoodBed;

    protected internal override void OnFirstFrame()
    {
        Stored.Int(BedHealth, BadBedHealth, BadBedHealth, GoodBedHealth);
        Stored.Int(BedModel, BadBedModel, BadBedModel, GoodBedModel);
        switch (Prefs.GetInt(BedModel))
        {
            case GoodBedModel:
                BadBed?.SetActive(false);
                GoodBed?.SetActive(true);
                // SleepPlan adds this 1 to health and, testing for nonzero, speaks the special
                // line; the bad bed's 0 gets the ordinary one.
                Prefs.SetInt(BedHealth, GoodBedHealth);
                break;
            case BadBedModel:
                BadBed?.SetActive(true);
                GoodBed?.SetActive(false);
                Prefs.SetInt(BedHealth, BadBedHealth);
                break;
        }
    }
}
