/*
 * Tests limits on how many entries named lists may hold, both in JSON before it is turned into
 * records and in records already in memory. Limits are keyed by dotted paths such as
 * "items.values" and can be nested under a member or applied to JSON text inside a string. A last
 * test reads whole files in several encodings.
 */
using System.Text;
using Keldmark.Engine.Storage;

namespace Keldmark.Engine.Tests;

public sealed class ListLimitsTests
{
    /// <summary>A record with a list of items, a history of such records, and one more as JSON text in "payload".</summary>
    static ListLimits Limits()
    {
        var record = new ListLimits { ["items"] = 2, ["items.values"] = 1 };
        // Reads from the inside out: the receiver's limits are placed under the named member of
        // the record given second. The outer limits thus allow one history entry, whose own items
        // are again held to two.
        return record.InText(
            "payload", record.Within("history", new ListLimits { ["items"] = 2, ["items.values"] = 1, ["history"] = 1 }));
    }

    [Theory]
    [InlineData("""{"items":[1,2],"other":[1,2,3]}""", null)]
    [InlineData("""{"items":[1,2,3]}""", "items")]
    [InlineData("""{"items":[null,1,null,2]}""", null)]
    [InlineData("""{"items":[{"values":[1]},{"values":[1,2]}]}""", "items.values")]
    [InlineData("""{"\u0069tems":[1,2,3]}""", "items")]
    [InlineData("""{"history":[{"items":[1,2]}]}""", null)]
    [InlineData("""{"history":[{"items":[{"values":[1,2]}]}]}""", "history.items.values")]
    [InlineData("""{"history":[{},{}]}""", "history")]
    [InlineData("""{"payload":"{\"items\":[1,2]}"}""", null)]
    [InlineData("""{"payload":"{\"items\":[1,2,3]}"}""", "items")]
    [InlineData("""{"payload":""}""", null)]
    public void AListThatHoldsMoreThanItsLimitIsNamedBeforeAnythingIsBuilt(string json, string? refused)
    {
        var fault = Record.Exception(() => Limits().Check(Encoding.UTF8.GetBytes(json)));

        // Cuts the path out of the message, between " in " and the comma. A fault of another type
        // yields null here and is caught by the next assertion.
        Assert.Equal(refused, (fault as InvalidDataException)?.Message.Split(" in ")[1].Split(',')[0]);
        Assert.Equal(refused is null, fault is null);
    }

    [Fact]
    public void ARecordInMemoryIsHeldToTheSameLimits()
    {
        var limits = new ListLimits { ["items"] = 2, ["items.values"] = 1 };

        // As in JSON, null entries do not count: three entries, two of them items.
        Assert.True(limits.Holds(new Holder { items = [new(), null, new()] }));
        Assert.False(limits.Holds(new Holder { items = [new(), new(), new()] }));
        Assert.False(limits.Holds(new Holder { items = [new() { values = [1, 2] }] }));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-32")]
    public void AFileIsReadInTheEncodingThatItsByteOrderMarkNames(string encoding)
    {
        var text = Encoding.GetEncoding(encoding);
        // GetBytes leaves out the byte order mark, so it has to be put in front by hand.
        var file = text.GetPreamble().Concat(text.GetBytes("""{"items":[{"values":[7]}]}""")).ToArray();

        var record = RecordJson.Read<Holder>(file, new ListLimits { ["items"] = 1 });

        Assert.Equal(7, record.items[0]!.values[0]);
    }

    sealed class Holder
    {
        /// <summary>
        /// The limits find this list by its field name, so renaming the field would break the
        /// match.
        /// </summary>
        public List<Item?> items = [];
    }

    sealed class Item
    {
        public List<int> values = [];
    }
}
