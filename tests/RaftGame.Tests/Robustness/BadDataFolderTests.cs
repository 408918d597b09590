/*
 * Checks how the game stops when its data folder cannot be used: exit code 2 and one line that
 * names the folder and the reason. Two tests call the launcher in process with a session factory
 * of their own, and the last starts the built game with a changed environment.
 */
using Engine.App;
using RaftGame.Hosting;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Robustness;

public sealed class BadDataFolderTests : HeadlessGameTest
{
    [Fact]
    public void A_data_folder_that_is_a_file_stops_with_exit_2_and_one_line_before_any_session_exists()
    {
        var file = Path.Combine(Data, "save-here");
        File.WriteAllText(file, "not a folder");
        var error = new StringWriter();

        var code = GameLauncher.Run(["--headless", "--frames", "5", "--data-dir", file],
            o => new GameSession(new RuntimeOptions { DataDirectory = o.DataDirectory, Headless = true, LogToConsole = false }), TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Equal($"RaftGame: the data folder '{file}' is a file, not a folder", error.ToString().TrimEnd());
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_file_of_the_data_folder_that_cannot_be_opened_stops_with_exit_2_naming_the_folder()
    {
        var error = new StringWriter();

        // The factory throws in place of a session that fails to open its files; the exception's
        // message must end up after the folder's name.
        var code = GameLauncher.Run(["--headless", "--data-dir", Data], _ => throw new IOException("log.txt is a folder"), TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Equal($"RaftGame: the data folder '{Data}' cannot be used: log.txt is a folder", error.ToString().TrimEnd());
    }

    [Fact]
    public void An_unusable_data_home_is_named_with_the_reason_and_the_game_exits_2()
    {
        if (!OperatingSystem.IsLinux()) return;

        // No --data-dir is passed, so the folder comes from XDG_DATA_HOME. /dev/null is not a
        // folder, so nothing can be made below it.
        var (code, error) = GameProcess.RunWith(null, ("XDG_DATA_HOME", "/dev/null"), "--headless", "--frames", "5");

        Assert.Equal(2, code);
        Assert.Equal("RaftGame: the data folder '/dev/null/RaftGame' cannot be made: '/dev/null' is not a folder", error.Trim());
    }
}
