/*
 * Checks the reader of input scripts, in which each line gives a frame number, an event and its
 * arguments. Small scripts are parsed from strings under the made-up name walk.txt, which is
 * expected back in error messages together with the line number. Larger or binary input is written
 * to a uniquely named temporary file, read through InputScript.Load and deleted in a finally
 * block. The tests rely on events being sorted by frame while lines of the same frame keep their
 * order.
 */
using Engine.Input;
using RaftGame.CommandLine;

namespace RaftGame.Tests.CommandLine;

public class InputScriptTests
{
    [Fact]
    public void Events_are_read_with_comments_and_blank_lines_skipped_and_kept_in_line_order_within_a_frame()
    {
        // Frame 5 is written after frame 12 to force a sort, one line ends in a comment, and KEY
        // in capitals must read the same as key.
        var script = InputScript.Parse(
            """
            # walk to the edge of the raft
            10 down 270 480

            12 move 300.5 470   # drag
            5 key escape
            12 up 300.5 470
            12 KEY Space
            20 key 1
            """, "walk.txt");

        Assert.Equal(new[] { 5, 10, 12, 12, 12, 20 }, script.Events.Select(e => e.Frame));
        Assert.Equal(new[] { InputScriptAction.Move, InputScriptAction.Up, InputScriptAction.Key }, script.EventsAt(12).ToArray().Select(e => e.Action));
        Assert.Equal(new InputScriptEvent(10, InputScriptAction.Down, 270f, 480f, Key.None, 2), script.EventsAt(10)[0]);
        Assert.Equal(Key.Escape, script.EventsAt(5)[0].Key);
        Assert.Equal(Key.Space, script.EventsAt(12)[2].Key);
        Assert.Equal(Key.Digit1, script.EventsAt(20)[0].Key);
        // A frame without events gives an empty result, both between two used frames and past the
        // last one.
        Assert.Equal(0, script.EventsAt(11).Length);
        Assert.Equal(0, script.EventsAt(21).Length);
    }

    [Theory]
    [InlineData("0 down 1 2", "walk.txt:1: '0' is not a frame number")]
    [InlineData("x down 1 2", "walk.txt:1: 'x' is not a frame number")]
    [InlineData("7", "walk.txt:1: missing the event")]
    [InlineData("7 jump 1 2", "walk.txt:1: unknown event 'jump'")]
    [InlineData("7 down 1", "walk.txt:1: 'down' takes two numbers")]
    [InlineData("7 move 1 2 3", "walk.txt:1: 'move' takes two numbers")]
    [InlineData("7 up left 2", "walk.txt:1: X 'left' is not a number of pixels")]
    [InlineData("7 key", "walk.txt:1: 'key' takes one key name")]
    [InlineData("7 key Hyper", "walk.txt:1: unknown key 'Hyper'")]
    [InlineData("7 key 42", "walk.txt:1: unknown key '42'")]
    [InlineData("7 key None", "walk.txt:1: unknown key 'None'")]
    [InlineData("# fine\n\n3 down 1 2\n4 up a b", "walk.txt:4: X 'a' is not a number of pixels")]
    [InlineData("7 down 3e38 10", "walk.txt:1: X '3e38' is off any screen (at most 100000 pixels from the corner)")]
    [InlineData("7 move 10 -100001", "walk.txt:1: Y '-100001' is off any screen")]
    [InlineData("7 up 1e39 10", "walk.txt:1: X '1e39' is not a number of pixels")]
    [InlineData("7 down NaN 10", "walk.txt:1: X 'NaN' is not a number of pixels")]
    [InlineData("1 down 1 1\n\u0001\u001b[2J\u0007 down 1 2", "walk.txt:2: '??[2J?' is not a frame number")]
    public void A_bad_line_is_refused_with_the_file_and_line_number(string text, string message)
    {
        var ex = Assert.Throws<CommandLineException>(() => InputScript.Parse(text, "walk.txt"));

        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void A_missing_file_is_a_usage_error_naming_it()
    {
        var path = Path.Combine(Path.GetTempPath(), $"raft-no-such-{Guid.NewGuid():N}.txt");

        var ex = Assert.Throws<CommandLineException>(() => InputScript.Load(path));

        Assert.Contains(path, ex.Message);
    }

    [Fact]
    public void A_binary_file_is_refused_at_its_first_line_with_a_short_printable_excerpt()
    {
        var path = Path.Combine(Path.GetTempPath(), $"raft-binary-{Guid.NewGuid():N}.bin");
        var bytes = new byte[64 * 1024];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        try
        {
            var ex = Assert.Throws<CommandLineException>(() => InputScript.Load(path));

            Assert.StartsWith(path + ":", ex.Message);
            // The path is part of the message and its length varies by machine, so the limit of
            // 200 characters applies to what is added to it.
            Assert.True(ex.Message.Length < path.Length + 200, ex.Message);
            Assert.All(ex.Message, c => Assert.False(char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD'));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_long_script_is_read_line_by_line_with_frames_out_of_order_sorted_and_each_frames_lines_kept_in_order()
    {
        var path = Path.Combine(Path.GetTempPath(), $"raft-long-{Guid.NewGuid():N}.txt");
        using (var writer = new StreamWriter(path))
        {
            for (var frame = 200_000; frame >= 1; frame--) writer.Write($"{frame} down 1 2\n{frame} up 3 4\n");
        }
        try
        {
            var script = InputScript.Load(path);

            Assert.Equal(400_000, script.Events.Count);
            var seventh = script.EventsAt(7).ToArray();
            Assert.Equal([InputScriptAction.Down, InputScriptAction.Up], seventh.Select(e => e.Action));
            // Line numbers must rise within the frame, which shows that sorting did not swap its
            // two lines.
            Assert.True(seventh[0].Line < seventh[1].Line);
        }
        finally { File.Delete(path); }
    }
}
