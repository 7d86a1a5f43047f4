using System.Text.RegularExpressions;
using Keldmark.Desktop;
using Mapping = Keldmark.Desktop.LargePages.Mapping;

namespace Keldmark4.Tests.Core;

public sealed partial class LargePagesTests
{
    const long Megabyte = 1 << 20;

    // As the collector leaves them: another reserve below, its own committed and reserved parts from region bound to
    // region bound, 3.3 MB short of the size that it reports, and a heap of the C library right after it.
    static readonly Mapping[] Memory =
    [
        new(0x7f1333e33000, 0x7f134bc00000, IsWritable: false, IsAnonymous: true),
        new(0x7f134bc00000, 0x7f134bc11000, IsWritable: true, IsAnonymous: true),
        new(0x7f134bc11000, 0x7f134e400000, IsWritable: false, IsAnonymous: true),
        new(0x7f134e400000, 0x7f1350800000, IsWritable: true, IsAnonymous: true),
        new(0x7f1350800000, 0x7f1f10000000, IsWritable: false, IsAnonymous: true),
        new(0x7f1f10000000, 0x7f1f10021000, IsWritable: true, IsAnonymous: true),
        new(0x7f1f10021000, 0x7f1f14000000, IsWritable: false, IsAnonymous: true),
        new(0x7f1f14000000, 0x7f1f14100000, IsWritable: false, IsAnonymous: false),
    ];

    const long Reported = 50_540_675_072;

    [Theory]
    [InlineData(0x7f134e40ac80, true)]
    [InlineData(0x7f134bc00010, true)]
    [InlineData(0x7f1f10000010, false)]
    [InlineData(0x7f1340000000, false)]
    public void TheCollectorsReserveIsFoundAroundAnyAddressInItAndNowhereElse(long address, bool inside)
    {
        var found = LargePages.ReserveAround([address], Reported, Memory);

        Assert.Equal(inside ? (0x7f134bc00000, 0x7f1f10000000) : null, found);
    }

    [Fact]
    public void AReserveWithAGapOrAFileInItIsNotTheCollectors()
    {
        Mapping[] broken = [.. Memory[..3], Memory[3] with { IsAnonymous = false }, .. Memory[4..]];
        Mapping[] gapped = [.. Memory[..4], Memory[4] with { Start = Memory[4].Start + Megabyte }, .. Memory[5..]];

        Assert.Null(LargePages.ReserveAround([0x7f134bc00010], Reported, broken));
        Assert.Null(LargePages.ReserveAround([0x7f134bc00010], Reported, gapped));
    }

    // Committed from 64 MB into the reserve, the run from there to the end of the C library's heap above it is as long as
    // the reserve, and ends on a region bound too. A young object above that bound lies in both runs; an object pinned at
    // the start lies in the reserve's first region, below it. Objects that no one of the runs holds all of tell none.
    [Theory]
    [InlineData(new[] { 0x7f134fc0ac80 }, false)]
    [InlineData(new[] { 0x7f134fc0ac80, 0x7f134bc02030 }, true)]
    [InlineData(new[] { 0x7f134fc0ac80, 0x7f134fd00010 }, false)]
    [InlineData(new[] { 0x7f134bc02030, 0x7f1f10000010 }, false)]
    public void AReserveThatAnotherRunOfTheSameLengthAlsoHoldsIsToldOnlyByAnObjectInOneOfThem(long[] objects, bool told)
    {
        Mapping[] shifted =
        [
            .. Memory[..2], Memory[2] with { End = 0x7f134fc00000 }, Memory[3] with { Start = 0x7f134fc00000 },
            .. Memory[4..],
        ];

        Assert.Equal(told ? (0x7f134bc00000, 0x7f1f10000000) : null, LargePages.ReserveAround(objects, Reported, shifted));
    }

    [Fact]
    public void TheHeapOfThisProcessIsAskedToLieOnLargePages()
    {
        var setting = "/sys/kernel/mm/transparent_hugepage/enabled";
        if (!OperatingSystem.IsLinux() || !File.Exists(setting) || File.ReadAllText(setting).Contains("[never]")
            || !GC.GetConfigurationVariables().ContainsKey("GCRegionRange"))
            return;

        // The other tests' work changes the collector's mappings all the while, and a list read as one changed is read
        // again; a run of mappings as long as the reserve above it is told apart by the objects that it holds.
        var found = LargePages.HeapReserve();
        for (var tries = 0; found is null && tries < 50; tries++)
        {
            Thread.Sleep(20);
            found = LargePages.HeapReserve();
        }

        Assert.NotNull(found);
        var (start, end) = found.Value;

        LargePages.KeepOnce();

        // The kernel marks what was asked for in the flags of each mapping: here, the reserve's mappings, but for any
        // that the collector made anew since, which is never most of it.
        long? advised = null;
        for (var reading = 0; advised is null && reading < 20; reading++)
        {
            if (reading > 0)
                Thread.Sleep(20);
            advised = AdvisedWithin(File.ReadLines("/proc/self/smaps"), start, end);
        }

        Assert.NotNull(advised);
        Assert.InRange(advised.Value, (end - start) / 2, end - start);
    }

    /// <summary>
    /// How much of the reserve the listed mappings that were asked to lie on large pages cover; null for a listing torn
    /// by a change while it was read. The kernel writes the list a read at a time, so a mapping that the collector
    /// splits or joins in between can show twice, and would be counted twice, or not at all. The reserve was found as a
    /// run of adjoining mappings, so a whole listing covers it exactly.
    /// </summary>
    static long? AdvisedWithin(IEnumerable<string> smaps, long start, long end)
    {
        // Unsigned: the last mapping, the kernel's, lies at the top of the address space, and as a signed number would
        // seem to start below the one before it.
        var (reserveStart, reserveEnd) = ((ulong)start, (ulong)end);
        var (mapping, covered, advised) = ((Start: 0UL, End: 0UL), 0L, 0L);
        foreach (var line in smaps)
        {
            if (Header().Match(line) is { Success: true } header)
            {
                var from = Convert.ToUInt64(header.Groups[1].Value, 16);
                var to = Convert.ToUInt64(header.Groups[2].Value, 16);
                if (from < mapping.End)
                    return null;
                mapping = (from, to);
                covered += Within(mapping, reserveStart, reserveEnd);
            }
            else if (line.StartsWith("VmFlags:", StringComparison.Ordinal) && line.Contains(" hg", StringComparison.Ordinal))
            {
                advised += Within(mapping, reserveStart, reserveEnd);
            }
        }

        return covered == end - start ? advised : null;
    }

    static long Within((ulong Start, ulong End) mapping, ulong start, ulong end)
    {
        var (from, to) = (Math.Max(mapping.Start, start), Math.Min(mapping.End, end));
        return to > from ? (long)(to - from) : 0;
    }

    [GeneratedRegex("^([0-9a-f]+)-([0-9a-f]+) ")]
    private static partial Regex Header();
}
