/*
 * Drives SystemBrowser with two delegates, one that receives warnings and one that is asked to
 * start a process. OpenUrl is judged by the ProcessStartInfo it hands over, or by the warning it
 * gives when the address is refused or the start throws.
 */
using System.ComponentModel;
using System.Diagnostics;
using Runner.Desktop.Browser;

namespace Runner.Tests.Desktop.Browser;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("https://example.com/runner/privacy")]
    [InlineData("https://example.com/p?a=1&b=2;rm -rf ~ $(reboot) 'x' \"y\"")]
    public void The_opener_gets_the_address_as_its_one_argument_and_no_shell(string url)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(_ => Assert.Fail("nothing to warn about"), info =>
        {
            started.Add(info);
            // Null stands for no process, so the test launches nothing.
            return null;
        });

        browser.OpenUrl(url);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemBrowser.Opener, info.FileName);
        // The second address is full of shell characters and must still arrive as one unsplit
        // entry.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Anything_but_a_web_address_is_not_opened(string url)
    {
        var warnings = new List<string>();
        var browser = new SystemBrowser(warnings.Add, _ => throw new InvalidOperationException("must not start"));

        browser.OpenUrl(url);

        Assert.Single(warnings);
    }

    [Fact]
    public void A_missing_opener_is_one_warning_and_the_game_goes_on()
    {
        var warnings = new List<string>();
        // Process.Start reports a missing program with this exception type; OpenUrl must catch it
        // and carry its message into the warning.
        var browser = new SystemBrowser(warnings.Add, _ => throw new Win32Exception(2, "No such file or directory"));

        browser.OpenUrl("https://example.com/runner/privacy");

        Assert.Contains("No such file or directory", Assert.Single(warnings), StringComparison.Ordinal);
    }
}
