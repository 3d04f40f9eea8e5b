/*
 * Checks that LabelText.Fill writes a label's shown text into a reusable UTF-8 buffer, returning
 * false when there is nothing to show. Single labels cover numbers, rich text tags and accented
 * letters. A running level then covers the cost: labels whose Version has changed are written
 * again, and those rewrites must allocate nothing.
 */
using System.Text;
using Runner.Desktop.Ui;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Ui;

public class LabelTextTests
{
    [Theory]
    [InlineData(false, "", 1234, "1234")]
    [InlineData(true, "", 1234, "1234")]
    [InlineData(true, "", -7, "-7")]
    [InlineData(false, "<b>x</b> m", null, "<b>x</b> m")]
    [InlineData(true, "<b>x</b> m", null, "x m")]
    [InlineData(false, "¡nuevo récord!", null, "¡nuevo récord!")]
    public void A_label_is_written_as_it_is_shown(bool richText, string text, int? number, string shown)
    {
        using var t = new TestWorld();
        var label = t.World.CreateObject("label").AddComponent<Label>();
        label.RichText = richText;
        label.Text = text;
        // Set after Text, the number is what shows; the null cases leave the text in place.
        if (number is { } n)
        {
            label.SetNumber(n);
        }

        var buffer = new Utf8Buffer();

        Assert.True(LabelText.Fill(label, buffer));
        Assert.Equal(shown, Written(buffer));
    }

    [Fact]
    public void An_empty_label_shows_nothing()
    {
        using var t = new TestWorld();
        var label = t.World.CreateObject("label").AddComponent<Label>();
        label.RichText = true;
        // The text itself is not empty: it comes to nothing only once the tags are stripped, which
        // RichText asks for.
        label.Text = "<b></b>";

        Assert.False(LabelText.Fill(label, new Utf8Buffer()));
    }

    [Fact]
    public void The_level_labels_are_written_again_as_they_change_without_allocating()
    {
        using var level = new LevelWorld();
        level.MakeGhost();

        // Far down the road: past the few hundred numbers whose strings the runtime keeps made, so a
        // number written out as a new string would show.
        level.Meter.metros = 5000f;
        var buffer = new Utf8Buffer();
        // Holds the Version last written for each label, keyed by instance, so labels with equal
        // content keep separate entries.
        var seen = new Dictionary<Label, int>(ReferenceEqualityComparer.Instance);
        int rewrites = 0;
        long allocated = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            level.Test.Frames(1);
            var elements = level.World.Ui.Elements;
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].GameObject.GetComponent<Label>() is not { } label)
                {
                    continue;
                }

                // A label not met before is written whatever its version; a known one only when
                // its version has moved on.
                bool known = seen.TryGetValue(label, out var version);
                if (known && version == label.Version)
                {
                    continue;
                }

                seen[label] = label.Version;
                // The first writing of each label is the warm-up; what counts is every one after it.
                long bytes = Allocation.Fewest(() => LabelText.Fill(label, buffer));
                if (known)
                {
                    allocated += bytes;
                    rewrites++;
                }
            }
        }

        // Guards against an empty pass: if the runner stood still or few labels changed, zero
        // bytes allocated would prove nothing.
        Assert.True(level.Meter.metros > 5020, $"the runner should have gone on, is at {level.Meter.metros}");
        Assert.True(rewrites > 20);
        Assert.Equal(0, allocated);
    }

    private static string Written(Utf8Buffer buffer)
    {
        // The text ends at the first zero byte, so leftovers of a longer earlier text are not
        // read. With no zero byte the index is -1 and GetString throws.
        int end = Array.IndexOf(buffer.Bytes, (byte)0);
        return Encoding.UTF8.GetString(buffer.Bytes, 0, end);
    }
}
