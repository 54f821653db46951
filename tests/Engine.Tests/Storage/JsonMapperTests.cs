/*
 * Fixes the JSON text that JsonMapper writes and the input it accepts. Sample gathers the
 * supported field kinds together with members that must be left out, and SaveShape stands for a
 * full save record. The writing tests compare whole strings, so field order, spacing and number
 * format are all part of the contract. The reading tests cover round trips, partial input, array
 * lengths, nulls and rejected text.
 */
using Xunit;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Engine.Tests.Storage;

public class JsonMapperTests
{
    public class Inner
    {
        public int a = 1;
        public string s = "x";
    }

    public class BaseRecord
    {
        public int baseField = 7;
    }

    /// <summary>
    /// Field order matters here: the expected string in the first test follows it, after the
    /// inherited baseField. The last four members must not appear in the output, being
    /// non-serialized, readonly, a property and static.
    /// </summary>
    public class Sample : BaseRecord
    {
        public int zed = 3;
        public bool flag;
        public string text = "hi";
        public int[] numbers = { 1, 2 };
        public bool[] flags = new bool[4];
        public List<float> reals = new() { 0.5f };
        public Inner inner = new();
        public float ratio = 0.25f;
        [NonSerialized] public int skipped = 9;
        public readonly int fixedValue = 4;
        public int Property { get; set; } = 5;
        public static int StaticField = 6;
    }

    [Fact]
    public void ToJson_Record_BaseFieldsFirstThenDeclarationOrderCompact()
    {
        Assert.Equal(
            "{\"baseField\":7,\"zed\":3,\"flag\":false,\"text\":\"hi\",\"numbers\":[1,2],\"flags\":[false,false,false,false]," +
            "\"reals\":[0.5],\"inner\":{\"a\":1,\"s\":\"x\"},\"ratio\":0.25}",
            JsonMapper.ToJson(new Sample()));
    }

    /// <summary>
    /// Renaming, reordering or changing a default here alters the expected bytes in the next test.
    /// </summary>
    public class SaveShape
    {
        public int money = 1000;
        public int day = 1;
        public int level = 1;
        public int levelPrg;
        public bool[] unlockCharacter = { true, false, false, false, true, false, false };
        public int[] characterChip = new int[5];
        public int bloodBag;
        public int speedShoes;
        public int perspectivePowder;
        public int flashCamera;
        public int ITill;
        public int invisibleClothes;
        public int maxcount = 1;
    }

    [Fact]
    public void ToJson_SaveShapedRecord_ExactBytes()
    {
        const string expected =
            "{\"money\":1000,\"day\":1,\"level\":1,\"levelPrg\":0,\"unlockCharacter\":[true,false,false,false,true,false,false]," +
            "\"characterChip\":[0,0,0,0,0],\"bloodBag\":0,\"speedShoes\":0,\"perspectivePowder\":0,\"flashCamera\":0,\"ITill\":0," +
            "\"invisibleClothes\":0,\"maxcount\":1}";
        // Comparing encoded bytes ties the mapper's text to the encoding AtomicFile exposes. The
        // line after it parses the same text and writes it again, so reading must lose nothing.
        Assert.Equal(AtomicFile.Utf8.GetBytes(expected), AtomicFile.Utf8.GetBytes(JsonMapper.ToJson(new SaveShape())));
        Assert.Equal(expected, JsonMapper.ToJson(JsonMapper.FromJson<SaveShape>(expected)));
    }

    [Fact]
    public void ToJson_SpecialCharacters_EscapedAndNonAsciiKept()
    {
        var r = new Inner { s = "引号\"\\\n\u0001" };
        Assert.Equal("{\"a\":1,\"s\":\"引号\\\"\\\\\\n\\u0001\"}", JsonMapper.ToJson(r));
    }

    [Fact]
    public void FromJson_WrittenText_RoundTripsAndWritesIdentically()
    {
        // The values sit at awkward edges: both int limits, a float with no exact binary form, a
        // very small negative float written below, and an emoji that takes two UTF-16 units.
        var original = new Sample { zed = -12, flag = true, text = "a\"b 中文 😀", numbers = new[] { int.MinValue, int.MaxValue }, ratio = 1.1f };
        original.inner.a = 42;
        original.reals.Add(-3e-8f);
        string json = JsonMapper.ToJson(original);

        var back = JsonMapper.FromJson<Sample>(json);

        // Equal text proves that every written field survived; the checks after it compare values
        // directly, so a matching error in writing and reading would still show.
        Assert.Equal(json, JsonMapper.ToJson(back));
        Assert.Equal(original.text, back.text);
        Assert.Equal(original.numbers, back.numbers);
        Assert.Equal(1.1f, back.ratio);
        Assert.Equal(42, back.inner.a);
    }

    [Fact]
    public void FromJson_MissingKeysAndUnknownKeys_KeepConstructorValues()
    {
        // The unknown key holds a nested array and object, so the reader has to skip a whole value
        // to reach inner. There only s is given, and a stays 1. The skipped key matches a real
        // field, but one marked NonSerialized, so it keeps 9.
        var r = JsonMapper.FromJson<Sample>("{\"zed\":8,\"unknown\":[1,{\"x\":null}],\"inner\":{\"s\":\"y\"},\"skipped\":1}");
        Assert.Equal(8, r.zed);
        Assert.Equal("hi", r.text);
        Assert.Equal(new[] { 1, 2 }, r.numbers);
        Assert.Equal(1, r.inner.a);
        Assert.Equal("y", r.inner.s);
        Assert.Equal(9, r.skipped);
    }

    [Fact]
    public void FromJson_LongerArray_TakesTheTextLength()
    {
        // flags starts with four elements and the text has seven, so the array's size comes from
        // the text and not from the field's initial value. In the same way, an empty list replaces
        // the two default numbers.
        var r = JsonMapper.FromJson<Sample>("{\"flags\":[true,false,false,false,true,false,false],\"numbers\":[]}");
        Assert.Equal(new[] { true, false, false, false, true, false, false }, r.flags);
        Assert.Empty(r.numbers);
    }

    /// <summary>
    /// The cases fall into three groups: broken syntax, such as a trailing comma, an unquoted key
    /// or the leading zero in 01; a root that is not an object; and values that do not fit their
    /// field. In the last group 99999999999 is a valid JSON number but exceeds the int maximum of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"zed\":1")]
    [InlineData("{\"zed\":1,}")]
    [InlineData("{zed:1}")]
    [InlineData("{\"zed\":01}")]
    [InlineData("{\"text\":\"unterminated}")]
    [InlineData("{\"zed\":1} trailing")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"zed\":\"3\"}")]
    [InlineData("{\"zed\":1.5}")]
    [InlineData("{\"zed\":99999999999}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"numbers\":[1,true]}")]
    [InlineData("{\"numbers\":{}}")]
    [InlineData("{\"zed\":null}")]
    [InlineData("{\"inner\":[]}")]
    public void FromJson_MalformedOrMistyped_ThrowsJsonFormatException(string json)
    {
        var ex = Assert.Throws<JsonFormatException>(() => JsonMapper.FromJson<Sample>(json));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    [Fact]
    public void FromJson_WrongType_MessageNamesTheField()
    {
        var ex = Assert.Throws<JsonFormatException>(() => JsonMapper.FromJson<Sample>("{\"zed\":\"3\"}"));
        // The message has to carry the type and field name and the expected kind, so a bad file
        // can be traced to one entry.
        Assert.Contains("Sample.zed", ex.Message);
        Assert.Contains("integer", ex.Message);
    }

    [Fact]
    public void FromJson_NullForReferenceFields_StoresNull()
    {
        // Null is accepted for a string or an array, whereas null for the int field zed is among
        // the rejected cases above.
        var r = JsonMapper.FromJson<Sample>("{\"text\":null,\"numbers\":null}");
        Assert.Null(r.text);
        Assert.Null(r.numbers);
    }

    [Fact]
    public void ToJson_NaN_Throws()
    {
        // JSON has no notation for NaN, so writing fails instead of producing text that could not
        // be read back.
        Assert.Throws<JsonFormatException>(() => JsonMapper.ToJson(new Sample { ratio = float.NaN }));
    }
}
