using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>
/// The game's one tuning record: prices, starting amounts, rewards, unlock levels, timers and
/// thresholds. Read from content at start-up (<see cref="GameSettingsReader"/>); never written.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The content key of <see cref="OneLetterSwipeMinAttemptsAdvice"/>, spelt as the shipped records spell it.</summary>
    public const string OneLetterSwipeAdviceKey = "OneLetterSwipeMinAttempsAdvice";

    public int StartingCoins { get; set; } = 1000;

    /// <summary>One entry per hint type; content must hold Single, Target and Multi.</summary>
    public List<HintData> HintData { get; set; } = [];

    public int MultiHintLetters { get; set; } = 5;

    public int WatchVideoReward { get; set; } = 50;

    public int ChapterReward { get; set; } = 20;

    /// <summary>Bonus-word reward stages in order; the last repeats.</summary>
    public List<BonusWordStageData> BonusWordsStages { get; set; } = [];

    public int DailyPuzzleMinLevel { get; set; } = 15;

    public int FortuneWheelMinLevel { get; set; } = 10;

    public int FortuneWheelIntervalSeconds { get; set; } = 43200;

    public List<FortuneWheelReward> FortuneWheelRewards { get; set; } = [];

    public int FortuneWheelMaxWatchAdSpins { get; set; } = 2;

    public int MinWordsInARowToPraise { get; set; } = 2;

    public float MaxSecondsBetweenFoundWords { get; set; } = 3f;

    public int AnalyticsQuestRange { get; set; } = 100;

    public string AndroidAppUrl { get; set; } = "https://play.google.com/store/apps/details?id=quillmere.veltrane.words";

    public string IosAppUrl { get; set; } = string.Empty;

    /// <summary>The terms of service page the consent dialog links to.</summary>
    public string TermsOfServiceUrl { get; set; } = "https://www.quillmere.com/eula.php";

    /// <summary>The privacy policy page the consent dialog links to.</summary>
    public string PrivacyPolicyUrl { get; set; } = "https://www.quillmere.com/privacy.php";

    public int RateMaxAskAttempts { get; set; } = 3;

    public int RateMinStarsToRedirect { get; set; } = 4;

    public int RateMinSessionNumber { get; set; } = 2;

    public int RateSessionsInterval { get; set; } = 3;

    public int RateMinSessionDurationSeconds { get; set; } = 900;

    /// <summary>Seconds in the background after which a resume counts as a new play session.</summary>
    public int RateNewSessionThresholdSeconds { get; set; } = 600;

    public PlatformGraphicOptions AndroidGraphicOptions { get; set; } = new();

    public PlatformGraphicOptions IosGraphicOptions { get; set; } = new();

    public float UserInactivitySeconds { get; set; } = 10f;

    public float LevelCompletedScreenDelay { get; set; } = 1f;

    /// <summary>
    /// One-letter submissions in a row after which the swipe tip shows. The content record keeps
    /// its historical key, <see cref="OneLetterSwipeAdviceKey"/>.
    /// </summary>
    [JsonPropertyName(OneLetterSwipeAdviceKey)]
    public int OneLetterSwipeMinAttemptsAdvice { get; set; } = 3;

    public bool ShowLevelsOnChapterComplete { get; set; }

    /// <summary>The options the game reads: the Android ones, on every platform it runs on.</summary>
    [JsonIgnore]
    public PlatformGraphicOptions GraphicOptions => AndroidGraphicOptions;

    /// <summary>The first entry of <see cref="HintData"/> for the type, or none.</summary>
    public HintData? GetHintData(HintType hintType)
    {
        foreach (var data in HintData)
        {
            if (data != null && data.HintType == hintType)
                return data;
        }

        return null;
    }
}
