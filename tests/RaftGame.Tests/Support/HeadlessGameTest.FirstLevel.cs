using System.Text.Json.Nodes;

namespace RaftGame.Tests.Support;

/// <summary>Starts in the first level with the tutorials behind the player.</summary>
public abstract partial class HeadlessGameTest
{
    /// <summary>The first level on day 1, the tutorials done, from a save written for this start.</summary>
    protected void StartInTheFirstLevelAfterTheTutorials()
    {
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = "SummerLevel",
            ["GameSaveData"] = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1" },
        });
        Start(resetSave: false);
        Until("the first level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 10);
    }
}
