/*
 * Checks how arguments and environment variables turn into a GameOptions, and how a bad command
 * line is worded when it is refused. Most tests go through the Parse helper, which hands
 * CommandLineParser a lookup over the fixed Env dictionary, so the environment of the machine
 * running the tests does not decide the result. The strict tests copy that dictionary and add one
 * variable before parsing. Refusals are expected as a CommandLineException, and the help text is
 * checked for its content and its layout.
 */
using RaftGame.CommandLine;

namespace RaftGame.Tests.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// XDG_DATA_HOME is present but null, which the lookup reports just like a name that is absent,
    /// so the default data folder has to come from HOME.
    /// </summary>
    private static readonly Dictionary<string, string?> Env = new() { ["HOME"] = "/home/sam", ["XDG_DATA_HOME"] = null };

    private static GameOptions Parse(params string[] args) => CommandLineParser.Parse(args, name => Env.GetValueOrDefault(name));

    [Fact]
    public void No_options_give_a_window_run_of_the_default_size_and_frame_time_in_the_default_data_folder()
    {
        var o = Parse();

        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.Seconds);
        Assert.Null(o.Seed);
        Assert.Null(o.InputFile);
        Assert.Empty(o.Screenshots);
        Assert.Equal((540, 960), (o.Width, o.Height));
        // Compared without a tolerance, so the default must be the very float that 1f / 60f gives.
        Assert.Equal(1f / 60f, o.FixedDeltaTime);
        Assert.Equal(Path.Combine("/home/sam", ".local", "share", "RaftGame"), o.DataDirectory);
        Assert.False(o.Reset);
        Assert.False(o.Strict);
    }

    /// <summary>
    /// The variable is read without regard to case and an empty value counts as off. The last row
    /// sets the two sources against each other: the flag turns strict on even though the variable
    /// says false.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--strict" }, null, true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], "TRUE", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new string[0], "", false)]
    [InlineData(new[] { "--strict" }, "false", true)]
    public void Strict_composition_is_asked_for_by_the_flag_or_the_environment(string[] args, string? variable, bool strict)
    {
        // A copy, because Env is shared by the whole class and a value written into it would leak
        // into other tests.
        var env = new Dictionary<string, string?>(Env) { [CommandLineParser.StrictVariable] = variable };

        Assert.Equal(strict, CommandLineParser.Parse(args, name => env.GetValueOrDefault(name)).Strict);
    }

    [Fact]
    public void A_strict_variable_that_is_not_a_switch_is_refused_naming_it()
    {
        var env = new Dictionary<string, string?>(Env) { [CommandLineParser.StrictVariable] = "yes please" };

        var ex = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse([], name => env.GetValueOrDefault(name)));

        Assert.Equal("RAFTGAME_STRICT must be 1, 0, true or false, got 'yes please'", ex.Message);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value". The "-7" must be taken as the value of --seed
        // although it starts with a dash, and --screenshot may be repeated where --frames may not.
        var o = Parse("--headless", "--frames", "600", "--seconds=2.5", "--data-dir", "/tmp/raft", "--seed", "-7",
            "--fixed-dt", "0.02", "--input=moves.txt", "--screenshot", "100:/tmp/a.png", "--screenshot=5:b.png",
            "--width", "720", "--height=1280", "--reset", "--show-fps");

        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("/tmp/raft", o.DataDirectory);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(0.02f, o.FixedDeltaTime);
        // FixedDeltaTime holds 1/60 when the option is absent, so only this flag tells a chosen
        // step from the default one.
        Assert.True(o.FixedDeltaTimeGiven);
        Assert.False(Parse("--headless").FixedDeltaTimeGiven);
        Assert.Equal("moves.txt", o.InputFile);
        // Requests keep the order of the command line, frame 100 before frame 5; they are not
        // sorted by frame.
        Assert.Equal(new[] { new ScreenshotRequest(100, "/tmp/a.png"), new ScreenshotRequest(5, "b.png") }, o.Screenshots);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.Reset);
        Assert.True(o.ShowFrameRate);
        Assert.False(Parse("--headless").ShowFrameRate);
    }

    [Fact]
    public void The_data_folder_follows_the_users_data_home_when_it_is_set()
    {
        // The lookup answers "/home/sam" for any other name, so a home folder is on offer as well
        // and XDG_DATA_HOME has to win over it.
        var folder = CommandLineParser.DefaultDataDirectory(name => name == "XDG_DATA_HOME" ? "/data" : "/home/sam");

        Assert.Equal(Path.Combine("/data", "RaftGame"), folder);
    }

    [Fact]
    public void Help_wins_over_anything_else_on_the_line_and_lists_every_option()
    {
        // The unknown option comes first, so help must win even over an error that stands earlier
        // on the line.
        Assert.True(Parse("--bogus", "--help").Help);
        // Written out by hand: a new option is checked against the help text only once it is added
        // here.
        foreach (var option in new[] { "--headless", "--frames", "--seconds", "--data-dir", "--seed", "--fixed-dt", "--input", "--screenshot", "--width", "--height", "--reset", "--strict", "--show-fps", "--help" })
            Assert.Contains(option, CommandLineParser.HelpText);
    }

    [Fact]
    public void Help_is_plain_text_with_every_description_in_one_column()
    {
        var text = CommandLineParser.HelpText;
        Assert.DoesNotContain("|", text);
        Assert.DoesNotContain("`", text);
        var optionLines = text.Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(optionLines);
        // Finds where the description starts. The search begins at index 4, past the indent and
        // the two dashes, and stops at the first double space; the loop then runs to the first
        // character that is not a space. In "  --reset    Text" the gap is found at 9 and the
        // result is 13. A line without such a gap gives -1, and indexing with it throws, which
        // also fails the test.
        static int DescriptionColumn(string line)
        {
            var gap = line.IndexOf("  ", 4, StringComparison.Ordinal);
            while (line[gap] == ' ') gap++;
            return gap;
        }
        Assert.Single(optionLines.Select(DescriptionColumn).Distinct());
    }

    /// <summary>
    /// The expected message comes first because a params array has to be the last parameter. In the
    /// fourth row --headless follows --frames and must not be swallowed as its value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fps'", "--fps", "30")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames needs a value: --frames N", "--frames")]
    [InlineData("--frames needs a value: --frames N", "--frames", "--headless")]
    [InlineData("--frames: 'ten' is not a whole number", "--frames", "ten")]
    [InlineData("--frames: must be at least 0, got -1", "--frames", "-1")]
    [InlineData("--frames was given more than once", "--frames", "1", "--frames", "2")]
    [InlineData("--seconds: 'soon' is not a number of seconds", "--seconds", "soon")]
    [InlineData("--seconds: 'NaN' is not a number of seconds", "--seconds", "NaN")]
    [InlineData("--fixed-dt: must be more than 0 and at most 0.333 seconds, got 0", "--fixed-dt", "0")]
    [InlineData("--fixed-dt: must be more than 0 and at most 0.333 seconds, got 2", "--fixed-dt", "2")]
    [InlineData("--seed: '1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("--width: must be from 64 to 16384, got 10", "--width", "10")]
    [InlineData("--height: 'tall' is not a whole number", "--height", "tall")]
    [InlineData("--screenshot: 'shot.png' is not FRAME:PATH", "--screenshot", "shot.png")]
    [InlineData("--screenshot: '100:' is not FRAME:PATH", "--screenshot", "100:")]
    [InlineData("--screenshot: frame 'x' is not a whole number", "--screenshot", "x:a.png")]
    [InlineData("--screenshot: frame must be at least 1, got 0", "--screenshot", "0:a.png")]
    [InlineData("--headless takes no value, got 'yes'", "--headless=yes")]
    [InlineData("--reset was given more than once", "--reset", "--reset")]
    [InlineData("--data-dir: the folder name is empty", "--data-dir=")]
    public void A_bad_command_line_is_refused_with_a_one_line_message_naming_the_option(string message, params string[] args)
    {
        var ex = Assert.Throws<CommandLineException>(() => Parse(args));

        // Only the start is compared, so a row may leave out the end of a longer message; the
        // line-break check still covers the whole of it.
        Assert.StartsWith(message, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }
}
