namespace Quorin.Analytics;

public static partial class QuorinAnalytics
{
    /// <summary>One level's record: its name as reported, its formatted name and when it last started.</summary>
    public sealed class LevelAnalytics
    {
        private readonly string _formattedLevelNumber;
        private float _levelStartedDate;

        public LevelAnalytics(string levelNumber)
        {
            LevelNumber = levelNumber;
            var digits = levelNumber.All(char.IsAsciiDigit) ? levelNumber.PadLeft(4, '0') : levelNumber;
            _formattedLevelNumber = "Level_" + digits;
        }

        /// <summary>The level exactly as reported.</summary>
        public string LevelNumber { get; set; }

        /// <summary>"Level_" and the number padded to four digits.</summary>
        public string FormattedLevelName => _formattedLevelNumber;

        /// <summary>Unscaled seconds at which the level last started.</summary>
        public float LevelStartedDate => _levelStartedDate;

        public LevelAnalytics ProgressionStart()
        {
            _levelStartedDate = UnscaledNow;
            return this;
        }

        public float GetLevelTime() => UnscaledNow - _levelStartedDate;
    }
}
