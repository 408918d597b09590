/*
 * Spoils one field at a time in an otherwise good JSON text and compares the whole error message
 * that StrictJson.Read gives for it. Record has one property for each kind of value whose wording
 * is tested.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

/// <summary>A file the reader refuses is explained in a designer's words: what the field must be, never a .NET type.</summary>
public sealed class StrictJsonMessageTests
{
    /// <summary>
    /// Flags get a wording of their own, "one or more of", unlike the plain enum DayOfWeek. The
    /// number 3 is refused even though it equals Quit and Pause together.
    /// </summary>
    [Flags]
    public enum Moments { None = 0, Quit = 1, Pause = 2 }

    public sealed class Record
    {
        public float Speed { get; set; }
        public int Count { get; set; }
        public bool Loop { get; set; }
        public string Name { get; set; } = "";
        public DayOfWeek Day { get; set; }
        public Moments When { get; set; }
        /// <summary>
        /// Has a default, yet leaving the field out of the file is still refused.
        /// </summary>
        public int[] Levels { get; set; } = [];
    }

    private const string Good = "\"Speed\": 1, \"Count\": 1, \"Loop\": true, \"Name\": \"x\", \"Day\": \"Friday\", \"When\": \"Quit\", \"Levels\": []";

    [Theory]
    [InlineData("\"Speed\": 1", "\"Speed\": \"fast\"", "F.json: at $.Speed: must be a number (line 1)")]
    [InlineData("\"Count\": 1", "\"Count\": 1.5", "F.json: at $.Count: must be a whole number (line 1)")]
    [InlineData("\"Loop\": true", "\"Loop\": 1", "F.json: at $.Loop: must be true or false (line 1)")]
    [InlineData("\"Name\": \"x\"", "\"Name\": 3", "F.json: at $.Name: must be a text in quotes (line 1)")]
    [InlineData("\"Day\": \"Friday\"", "\"Day\": \"Fryday\"", "F.json: at $.Day: must be one of \"Sunday\", \"Monday\", \"Tuesday\", \"Wednesday\", \"Thursday\", \"Friday\", \"Saturday\" (line 1)")]
    [InlineData("\"When\": \"Quit\"", "\"When\": 3", "F.json: at $.When: must be one or more of \"None\", \"Quit\", \"Pause\" in one text, separated by commas (line 1)")]
    [InlineData("\"Levels\": []", "\"Levels\": 3", "F.json: at $.Levels: must be a list in [ ] (line 1)")]
    [InlineData(", \"Levels\": []", "", "F.json: the field 'Levels' must be given (line 1)")]
    [InlineData("\"Levels\": []", "\"Levels\": [], \"Colour\": 1", "F.json: at $.Colour: 'Colour' is not a field this file can have (line 1)")]
    public void A_refused_value_says_what_the_field_must_be(string find, string replace, string message)
    {
        var json = "{" + Good.Replace(find, replace, StringComparison.Ordinal) + "}";

        var error = Assert.Throws<ConfigException>(() => StrictJson.Read<Record>(json, "F.json"));

        Assert.Equal(message, error.Message);
    }
}
