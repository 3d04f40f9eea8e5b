/*
 * Checks the form of three compiled-in settings, not their values: a save key of 12 ASCII letters
 * or digits, a non-blank advert id and an absolute https address.
 */
using System.Text.RegularExpressions;
using Runner.Game;

namespace Runner.Tests.Game;

public sealed class BuildSettingsTests
{
    [Fact]
    public void The_compiled_in_settings_have_the_shapes_the_game_relies_on()
    {
        Assert.Matches(new Regex("^[A-Za-z0-9]{12}$"), BuildSettings.SaveKey);
        Assert.False(string.IsNullOrWhiteSpace(BuildSettings.AdGameId));
        Assert.True(Uri.TryCreate(BuildSettings.PrivacyUrl, UriKind.Absolute, out var url) && url.Scheme == Uri.UriSchemeHttps);
    }
}
