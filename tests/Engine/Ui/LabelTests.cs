using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class LabelTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    // Each step: a number (SetNumber) or a text (Text =); then what the label reads, whether the last step
    // moved its version, and whether it still holds a number.
    [Theory]
    [InlineData("n:42", "42", true, true)]
    [InlineData("n:42 n:42", "42", false, true)] // the same number again changes nothing
    [InlineData("n:42 t:42", "42", false, true)] // nor does the same text
    [InlineData("t:42 n:42", "42", true, true)] // a number over a text is taken as new: at worst one render more
    [InlineData("n:7 n:-3", "-3", true, true)]
    [InlineData("n:7 t:siete", "siete", true, false)]
    [InlineData("t:siete t:siete", "siete", false, false)]
    public void A_number_reads_as_its_plain_decimal_text_and_only_a_change_moves_the_version(string steps, string expected, bool lastMoved, bool holdsNumber)
    {
        var label = t.World.CreateObject("label").AddComponent<Label>();
        var before = label.Version;
        foreach (var step in steps.Split(' '))
        {
            before = label.Version;
            var value = step[2..];
            if (step[0] == 'n')
            {
                label.SetNumber(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                label.Text = value;
            }
        }

        Assert.Equal(lastMoved, label.Version != before);
        Assert.Equal(expected, label.Text);
        Assert.Equal(holdsNumber, label.TryGetNumber(out _));
    }
}
