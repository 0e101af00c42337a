/*
 * Checks that AppInfo.OpenUrl accepts absolute http and https addresses in either letter case and
 * refuses other schemes, bare hosts, paths, empty text and null.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Hosting;

public class OpenUrlTests : WorldTest
{
    [Theory]
    [InlineData("https://example.org/news?id=3", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? url, bool opened)
    {
        // The setting is static, so the finally block puts it back even when an assertion fails.
        AppInfo.OpenUrlsForReal = false;
        try
        {
            Assert.Equal(opened, AppInfo.OpenUrl(url));
            // A refused address must leave LastOpenedUrl null.
            Assert.Equal(opened, AppInfo.LastOpenedUrl is not null);
        }
        finally
        {
            AppInfo.OpenUrlsForReal = true;
        }
    }
}
