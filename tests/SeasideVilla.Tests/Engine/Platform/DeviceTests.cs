/*
 * Checks the device services the game asks for: opening web addresses, the language code and
 * random numbers. FakeDevice records addresses instead of opening them, so the accepted ones are
 * tried only on it, while refused ones also go to SystemDevice. Language and random tests control
 * their source through the constructor, the current culture, a seed or a queue.
 */
using System.Globalization;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Tests.Engine.Platform;

public sealed class DeviceTests
{
    /// <summary>
    /// The rows fail for different reasons: a scheme other than http or https, no scheme, a missing
    /// colon, no host, white space inside, or nothing given at all, including null.
    /// </summary>
    public static TheoryData<string> RefusedUrls => new()
    {
        "javascript:alert(1)",
        "file:///etc/passwd",
        "/etc/passwd",
        "",
        "   ",
        null,
        "http//x",
        "ftp://example.com/file",
        "mailto:someone@example.com",
        "https://example.com/a page",
        "https://example.com/\nline",
        "https:///nohost",
        "www.example.com",
    };

    [Theory]
    [MemberData(nameof(RefusedUrls))]
    public void NonWebAddressesAreRefusedAndLogged(string url)
    {
        var log = new Log();
        var fake = new FakeDevice(log);
        fake.OpenUrl(url);
        Assert.Empty(fake.OpenedUrls);
        Assert.Equal(new[] { url }, fake.Refused);

        // The real device refuses before it would start any program.
        new SystemDevice(log).OpenUrl(url);
        // Both devices write to the same log, so two entries mean one refusal from each.
        Assert.Equal(2, log.Errors.Count());
    }

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/villa?lang=ja&x=1#top")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    [InlineData("https://例え.jp/海辺")]
    public void WebAddressesAreOpened(string url)
    {
        var log = new Log();
        var fake = new FakeDevice(log);
        fake.OpenUrl(url);
        // The address is passed on exactly as given: capitals stay and letters outside ASCII are
        // not encoded.
        Assert.Equal(new[] { url }, fake.OpenedUrls);
        Assert.Empty(fake.Refused);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ja-JP", "ja")]
    [InlineData("EN_us", "en")]
    [InlineData(null, "fr")]
    [InlineData("", "fr")]
    public void LanguageIsTheTwoLetterCode(string requested, string expected)
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            // The culture is the fallback when no language is requested, so it is fixed to French
            // to make the null and empty rows independent of the machine. A request is cut at the
            // hyphen or underscore and put in lower case, as EN_us becomes en.
            CultureInfo.CurrentUICulture = new CultureInfo("fr-FR");
            Assert.Equal(expected, new SystemDevice(new Log(), requested).Language);
        }
        finally { CultureInfo.CurrentUICulture = saved; }
    }

    sealed class FixedRandom(int value) : IRandomSource
    {
        public int Next(int min, int maxExclusive) => value;
    }

    [Fact]
    public void RandomNumbersComeFromTheGivenSource()
    {
        var device = new SystemDevice(new Log(), random: new FixedRandom(4));
        Assert.Equal(4, device.RandomRange(0, 10));
        // The fixed source would answer 4, so 7 shows that an empty range returns its lower bound
        // instead of the source's number.
        Assert.Equal(7, device.RandomRange(7, 7));

        var shared = new SystemDevice(new Log());
        // The upper bound is exclusive, so -3 to 3 may give 2 at most.
        for (int n = 0; n < 100; n++) Assert.InRange(shared.RandomRange(-3, 3), -3, 2);
    }

    [Fact]
    public void FakeRandomsUseTheQueueThenTheSeed()
    {
        var a = new FakeDevice(seed: 7);
        var b = new FakeDevice(seed: 7);
        a.NextRandoms.Enqueue(2);
        a.NextRandoms.Enqueue(0);

        Assert.Equal(2, a.RandomRange(0, 3));
        Assert.Equal(0, a.RandomRange(0, 3));
        var rest = Enumerable.Range(0, 20).Select(_ => a.RandomRange(0, 1000)).ToArray();
        // Queued numbers use up nothing from the seeded sequence: after two of them, a still gives
        // the same 20 numbers as b does from its start.
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => b.RandomRange(0, 1000)), rest);

        // A queued number has to fit the range asked for. 5 lies outside 0 to 2 and throws, rather
        // than being cut to fit.
        a.NextRandoms.Enqueue(5);
        Assert.Throws<InvalidOperationException>(() => a.RandomRange(0, 3));
    }
}
