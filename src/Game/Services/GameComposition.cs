using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Where the shipped game's real partners are plugged into <see cref="GamePartners"/>, and the
/// check that the wiring is complete once the main scene is built.
/// </summary>
/// <remarks>
/// A feature that brings a real partner builds its controller with the other persistent ones
/// (<see cref="LoaderSceneBuilder"/>, into <see cref="PersistentControllers"/>), sets its member in
/// <see cref="Partners"/> and removes the member's name from <see cref="PendingNullPartners"/>.
/// </remarks>
public static class GameComposition
{
    /// <summary>
    /// The partners and required references the shipped game still runs without, by name (a
    /// <see cref="GamePartners"/> member, or "Type.Member" for a view reference). Each feature
    /// removes its entry when it plugs its real implementation in; the composition test insists
    /// that this list is exactly what is still missing.
    /// </summary>
    public static readonly IReadOnlyList<string> PendingNullPartners =
    [
    ];

    /// <summary>The shipped game's partners over the persistent controllers of the loader scene.</summary>
    public static GamePartners Partners(PersistentControllers controllers) => new()
    {
        // The board view and the navigation live in the main scene, reached through relays.
        Feedback = UIControllerRelay.Instance,
        HintBoard = UIControllerRelay.Instance,
        GameScreen = GameScreenRelay.Instance,
        Screens = UiNavigation.Instance,
        Popups = UiNavigation.Instance,
        Sounds = controllers.Media,
        DailyChallenge = controllers.Daily,
        Themes = controllers.Themes,
        Store = controllers.Store,
        Ads = controllers.Ads,
        RewardedVideos = controllers.Ads,
        Analytics = AnalyticsEvents.Instance,
        Tutorial = controllers.Tutorial,
    };

    /// <summary>
    /// Everything missing in the running game: each partner still a null object, each relay that
    /// reaches nothing, each required reference of a component under <paramref name="main"/>
    /// (inactive ones included) still unset.
    /// </summary>
    public static IReadOnlyList<CompositionGap> Inspect(GamePartners partners, Node? main)
    {
        var gaps = new List<CompositionGap>();
        foreach (var (name, partner) in partners.Members)
        {
            if (partner is INullPartner)
                gaps.Add(new CompositionGap(name, "is still a null object"));
            else if (partner is IRelayPartner { MissingTarget: { } missing })
                gaps.Add(new CompositionGap(name, "reaches no " + missing));
        }

        if (main == null)
            return gaps;
        foreach (var component in main.GetComponentsInChildren<IRequiredConnections>(includeInactive: true))
        {
            foreach (var (name, value) in component.RequiredConnections)
            {
                if (value == null)
                    gaps.Add(new CompositionGap(component.GetType().Name + "." + name, "is not connected"));
            }
        }

        return gaps;
    }

    /// <summary>
    /// Logs an error for each gap of <see cref="Inspect"/> not in <see cref="PendingNullPartners"/>
    /// (an information line for each pending one, and one with the counts).
    /// </summary>
    /// <returns>The gaps that are errors.</returns>
    public static IReadOnlyList<CompositionGap> Check(GamePartners partners, Node? main)
    {
        var errors = new List<CompositionGap>();
        var pending = 0;
        foreach (var gap in Inspect(partners, main))
        {
            if (PendingNullPartners.Contains(gap.Name))
            {
                pending++;
                CommonLogger.Log("Game wiring: " + gap + " (not built yet)");
                continue;
            }

            errors.Add(gap);
            CommonLogger.LogError("Could not wire the game: " + gap);
        }

        CommonLogger.Log(string.Format(CultureInfo.InvariantCulture, "Game wiring checked: {0} missing, {1} not built yet", errors.Count, pending));
        return errors;
    }
}

/// <summary>One missing piece of the game's wiring.</summary>
/// <param name="Name">The partner member or "Type.Member" of a view reference.</param>
/// <param name="Problem">What is wrong with it.</param>
public sealed record CompositionGap(string Name, string Problem)
{
    public override string ToString() => Name + " " + Problem;
}

/// <summary>The persistent controllers of the loader scene that the game rules talk to.</summary>
/// <param name="Media">Sounds and music.</param>
/// <param name="Daily">The daily puzzle.</param>
/// <param name="Themes">The themes.</param>
/// <param name="Ads">The maker's library: adverts, rewarded videos, the banner, analytics.</param>
/// <param name="Tutorial">The tutorial.</param>
/// <param name="Store">The in-app store.</param>
public sealed record PersistentControllers(MediaController Media, DailyChallengeController Daily, ThemeController Themes, MakerAdsBridge Ads, TutorialController Tutorial, IAPController Store);
