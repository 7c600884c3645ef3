/*
 * Checks how JsonRecords turns plain objects into JSON and back: which fields are kept, in what
 * order, and how text that is partial or malformed is treated. The nested types are fixtures whose
 * field names, declaration order and initial values are part of the expectations, since names
 * become keys and initial values show through where the text is silent. Tests write a record and
 * compare the text, read text and inspect the object, or do both in a round trip. Failures are
 * expected as exceptions: FormatException for bad input, InvalidOperationException for a record
 * that contains itself.
 */
using System.Numerics;
using Housewarming.Engine.Data;

namespace Housewarming.Engine.Tests.Data;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// Enums are stored as their integer values, so the order of the members matters: FILL_GRID is
    /// written as 2 and WALL as 5. Inserting a member earlier would change what existing text
    /// means.
    /// </summary>
    public enum ClockType { NORMAL, BIG_BULLET, FILL_GRID, SPEED_UP, SPEED_DOWN, WALL }

    public enum ArrowRotatingDirection { CLOCKWISE, COUNTER_CLOCKWISE }

    /// <summary>
    /// Field names are used unchanged as JSON keys, including the spelling of
    /// arrowRoratingDirection, so renaming a field here also changes the text the tests expect.
    /// </summary>
    public sealed class ClockData
    {
        public bool isShootingClock;
        public ClockType clockType;
        public ArrowRotatingDirection arrowRoratingDirection;
        public float arrowRotatingSpeed;
        public Vector2 position;
        public Vector2 scale;
    }

    public sealed class LevelData
    {
        public int levelNumber;
        public float getStarTime;
        public List<ClockData> listClockData = new();
    }

    /// <summary>
    /// Offers one field of each standing: public, non-public but marked Copied, and private without
    /// the mark. The last is exposed through a getter so that a test can see it was left untouched.
    /// </summary>
    public class Base
    {
        public int baseField = 1;
        [Copied] protected int copiedBase = 2;
        int hidden = 3;
        public int Hidden => hidden;
    }

    /// <summary>
    /// Adds a property with a setter beside its fields, to show that properties are not read or
    /// written even when they are public and writable.
    /// </summary>
    public sealed class Derived : Base
    {
        public string name = "d";
        [Copied] int copiedOwn;
        public int Property { get; set; } = 9;
        public int CopiedOwn { get => copiedOwn; set => copiedOwn = value; }
        public int CopiedBase => copiedBase;
    }

    public struct Spot
    {
        public int row;
        public Vector3 offset;
    }

    /// <summary>
    /// A type that refers to itself. A finite tree of nodes must round trip, whereas a node placed
    /// among its own children must be refused.
    /// </summary>
    public sealed class Node
    {
        public string label = "";
        public List<Node> children = new();
    }

    /// <summary>
    /// Holds one or more fields of the supported kinds, with values picked to be awkward: the
    /// largest long, a fraction with no exact binary form, non-finite numbers, quotes, a newline
    /// and non-ASCII text, nulls, and an empty list within a list.
    /// </summary>
    public sealed class EveryKind
    {
        public bool flag = true;
        public int count = -7;
        public long big = long.MaxValue;
        public float ratio = 1f / 3f;
        public double precise = Math.PI;
        public double endless = double.NegativeInfinity;
        public float notANumber = float.NaN;
        public string? text = "say \"hi\"\n дом <&>";
        public string? nothing;
        public ClockType kind = ClockType.WALL;
        public Vector3 where = new(1.5f, -2f, 0.1f);
        public Color tint = new(0.25f, 0.5f, 0.75f, 0.2f);
        public int[] numbers = [3, 1, 2];
        public List<string> words = ["a", "b"];
        public Spot spot = new() { row = 4, offset = Vector3.UnitZ };
        public Spot[] spots = [new() { row = 1 }, new() { row = 2, offset = Vector3.One }];
        public Node tree = new() { label = "root", children = [new() { label = "leaf" }] };
        public Node? missing;
        public List<List<int>> grid = [[1, 2], [], [3]];
    }

    /// <summary>
    /// The initial values differ from the CLR's zeros and nulls, so a test can tell a kept default
    /// from a field that was reset.
    /// </summary>
    public sealed class WithDefaults
    {
        public int lives = 3;
        public float speed = 45f;
        public Vector2 scale = Vector2.One;
        public Color tint = Color.White;
        public List<int> picks = [1, 2];
        public Spot spot = new() { row = 5, offset = new Vector3(1, 2, 3) };
    }

    static LevelData SampleLevel() => new()
    {
        levelNumber = 3,
        getStarTime = 12.5f,
        listClockData =
        [
            new() { isShootingClock = true, clockType = ClockType.FILL_GRID, arrowRoratingDirection = ArrowRotatingDirection.COUNTER_CLOCKWISE,
                arrowRotatingSpeed = 90.1f, position = new(-1.25f, 2f), scale = Vector2.One },
            new() { clockType = ClockType.WALL, position = new(0.3f, -4f), scale = new(0.8f, 0.8f) },
        ],
    };

    [Fact]
    public void ALevelIsWrittenWithItsFieldsInDeclaredOrderEnumsAsIntegersAndVectorsAsXY()
    {
        // The exact text is compared, which also fixes the number format: 90.1f appears as 90.1
        // rather than its widened double digits, and 2f as 2. The second clock sets neither its
        // flag, direction nor speed, yet these are still written as false, 0 and 0.
        Assert.Equal(
            "{\"levelNumber\":3,\"getStarTime\":12.5,\"listClockData\":[" +
            "{\"isShootingClock\":true,\"clockType\":2,\"arrowRoratingDirection\":1,\"arrowRotatingSpeed\":90.1,\"position\":{\"x\":-1.25,\"y\":2},\"scale\":{\"x\":1,\"y\":1}}," +
            "{\"isShootingClock\":false,\"clockType\":5,\"arrowRoratingDirection\":0,\"arrowRotatingSpeed\":0,\"position\":{\"x\":0.3,\"y\":-4},\"scale\":{\"x\":0.8,\"y\":0.8}}]}",
            JsonRecords.ToJson(SampleLevel()));
    }

    [Fact]
    public void BaseClassFieldsComeFirstAndOfNonPublicFieldsOnlyCopiedOnesAreKept()
    {
        var record = new Derived { name = "x", CopiedOwn = 5 };
        var json = JsonRecords.ToJson(record);
        Assert.Equal("{\"baseField\":1,\"copiedBase\":2,\"name\":\"x\",\"copiedOwn\":5}", json);

        // The text also names the unmarked private field and the property. Both must keep their
        // initial values, 3 and 9, while the four kept fields take the new ones.
        var back = JsonRecords.FromJson<Derived>("{\"baseField\":10,\"copiedBase\":20,\"hidden\":30,\"Property\":40,\"name\":\"y\",\"copiedOwn\":50}");
        Assert.Equal((10, 20, 3, 9, "y", 50), (back.baseField, back.CopiedBase, back.Hidden, back.Property, back.name, back.CopiedOwn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryFieldKindReadsBackAsWritten(bool pretty)
    {
        var original = new EveryKind();
        var json = JsonRecords.ToJson(original, pretty);
        var back = JsonRecords.FromJson<EveryKind>(json);

        // EveryKind has no value equality, so the two objects are compared by their compact text.
        // The checks below cover what matching text could hide, such as a value lost in the same
        // way on both writes.
        Assert.Equal(JsonRecords.ToJson(original), JsonRecords.ToJson(back));
        // Comparing bits demands the identical float, with no rounding through the text.
        Assert.Equal(BitConverter.SingleToInt32Bits(original.ratio), BitConverter.SingleToInt32Bits(back.ratio));
        Assert.True(float.IsNaN(back.notANumber));
        Assert.Equal(double.NegativeInfinity, back.endless);
        Assert.Equal(original.text, back.text);
        Assert.Null(back.nothing);
        Assert.Equal(original.tint, back.tint);
        Assert.Equal(original.where, back.where);
        Assert.Equal([1, 2], back.spots.Select(s => s.row));
        Assert.Equal("leaf", back.tree.children[0].label);
        Assert.Null(back.missing);
        Assert.Equal([[1, 2], [], [3]], back.grid);
    }

    /// <summary>
    /// Covers the edges of the type: negative zero, the smallest subnormal, the largest finite
    /// value, and 16777217, which a float cannot hold and the language rounds to 16777216.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(16777217f)]
    [InlineData(-123.456f)]
    public void FloatsReadBackToTheSameBits(float value)
    {
        var clock = new ClockData { arrowRotatingSpeed = value, position = new(value, -value) };
        var back = JsonRecords.FromJson<ClockData>(JsonRecords.ToJson(clock));

        // Ordinary equality treats 0 and −0 as equal, so a lost sign would go unnoticed without
        // comparing the bits.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.arrowRotatingSpeed));
        Assert.Equal(BitConverter.SingleToInt32Bits(-value), BitConverter.SingleToInt32Bits(back.position.Y));
    }

    [Fact]
    public void MissingKeysKeepTheConstructorDefaultsAndUnknownKeysAreIgnored()
    {
        // Exercises three rules at once: the unknown key "bonus" is skipped along with its nested
        // content, "Lives" does not match lives because case counts, and partly given objects
        // change only the members they name.
        var back = JsonRecords.FromJson<WithDefaults>(
            "{\"lives\":5,\"bonus\":{\"deep\":[1,{\"x\":2}]},\"scale\":{\"y\":2},\"tint\":{\"a\":0.5},\"spot\":{\"row\":6},\"Lives\":99}");

        Assert.Equal(5, back.lives);
        Assert.Equal(45f, back.speed);
        // Merging works inside nested values too: only y was given, so x keeps the 1 from
        // Vector2.One. The tint likewise changes in alpha alone, and the spot keeps its offset.
        Assert.Equal(new Vector2(1, 2), back.scale);
        Assert.Equal(new Color(1, 1, 1, 0.5f), back.tint);
        Assert.Equal([1, 2], back.picks);
        Assert.Equal(6, back.spot.row);
        Assert.Equal(new Vector3(1, 2, 3), back.spot.offset);
    }

    [Fact]
    public void ANullListReadsAsEmptyAndOverwriteKeepsWhatTheTextLeavesOut()
    {
        var level = SampleLevel();
        // The target already holds a level number and two clocks. The absent key must leave the
        // number at 3, whereas an explicit null must clear the list to an empty one, not leave the
        // old entries or a null reference.
        JsonRecords.FromJsonOverwrite("{\"getStarTime\":30,\"listClockData\":null}", level);

        Assert.Equal(3, level.levelNumber);
        Assert.Equal(30f, level.getStarTime);
        Assert.NotNull(level.listClockData);
        Assert.Empty(level.listClockData);
        // An array follows the same rule: null gives an empty array, not the initial [3, 1, 2].
        Assert.Empty(JsonRecords.FromJson<EveryKind>("{\"numbers\":null}").numbers);
    }

    /// <summary>
    /// A whole number written with a fraction, such as 4.0, is accepted for an enum. Whitespace
    /// around the object is allowed, and exponents are understood: −1.5e2 reads as −150.
    /// </summary>
    [Theory]
    [InlineData("{\"clockType\":3,\"arrowRotatingSpeed\":90}", ClockType.SPEED_UP, 90f)]
    [InlineData("{\"clockType\":4.0,\"arrowRotatingSpeed\":-1.5e2}", ClockType.SPEED_DOWN, -150f)]
    [InlineData("  {\"arrowRotatingSpeed\":0.000001}\n", ClockType.NORMAL, 0.000001f)]
    public void EnumsReadFromIntegersAndFloatsFromAnyJsonNumber(string json, ClockType kind, float speed)
    {
        var clock = JsonRecords.FromJson<ClockData>(json);

        Assert.Equal(kind, clock.clockType);
        Assert.Equal(speed, clock.arrowRotatingSpeed);
    }

    /// <summary>
    /// The cases run from broken syntax, through a wrong root, to wrongly typed values. The second
    /// object after a complete one counts as invalid JSON, and 3000000000 is refused because it
    /// exceeds int.MaxValue, 2147483647. Messages give the path to the offending value, with list
    /// positions counted from zero, so the bad x in the second clock is
    /// listClockData[1].position.x.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"levelNumber\":1", "not valid JSON")]
    [InlineData("{\"levelNumber\":}", "not valid JSON")]
    [InlineData("{\"levelNumber\":1} {}", "not valid JSON")]
    [InlineData("[]", "should be a JSON object")]
    [InlineData("null", "should be a JSON object")]
    [InlineData("{\"levelNumber\":\"three\"}", "'levelNumber' should be a whole number")]
    [InlineData("{\"levelNumber\":1.5}", "'levelNumber' should be a whole number")]
    [InlineData("{\"levelNumber\":3000000000}", "'levelNumber' should be a whole number")]
    [InlineData("{\"getStarTime\":true}", "'getStarTime' should be a number")]
    [InlineData("{\"listClockData\":{}}", "'listClockData' should be an array")]
    [InlineData("{\"listClockData\":[{\"position\":[1,2]}]}", "'listClockData[0].position' should be an object")]
    [InlineData("{\"listClockData\":[{}, {\"position\":{\"x\":\"1\"}}]}", "'listClockData[1].position.x' should be a number")]
    [InlineData("{\"listClockData\":[{\"isShootingClock\":1}]}", "'listClockData[0].isShootingClock' should be true or false")]
    public void MalformedTextThrowsAFormatExceptionThatSaysWhere(string json, string message)
    {
        var ex = Assert.Throws<FormatException>(() => JsonRecords.FromJson<LevelData>(json));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void ARecordThatHoldsItselfIsRefusedInsteadOfOverflowingTheStack()
    {
        var node = new Node { label = "loop" };
        node.children.Add(node);

        // A stack overflow would end the whole test process and could not be caught, so the writer
        // has to detect the loop and throw an ordinary exception.
        Assert.Throws<InvalidOperationException>(() => JsonRecords.ToJson(node));
    }
}
