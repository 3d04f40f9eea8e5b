using System.Text.Json;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.RunnerCore;

namespace Runner.Game.Tutorial;

#pragma warning disable CS8981 // named as the report names the tutorial

/// <summary>
/// The tutorial as a bug report shows it: whether it is on, the lessons learnt in the order they were
/// learnt, the lesson waiting and what it waits for, the runner's swipe lock and the meter's double tap.
/// </summary>
public sealed class tutorial : Behaviour, IReportable
{
    private readonly List<TutorialLesson> lessons = [];
    private readonly List<string> done = [];

    // Which lessons are in done already: their names stay there, so they are never asked again.
    private readonly List<bool> noted = [];

    public swipe_Dos? swipe_Dos;
    public trucos? trukos;

    /// <summary>The last lesson's object: on from the first-run gate until the tutorial has ended.</summary>
    public GameObject? ultima;

    public bool Active => ultima is { ActiveSelf: true, IsDestroyed: false };

    public IReadOnlyList<string> Done => done;

    /// <summary>The first lesson along the road that waits, or null.</summary>
    public TutorialLesson? Waiting
    {
        get
        {
            foreach (var lesson in lessons)
            {
                if (lesson.Waiting())
                {
                    return lesson;
                }
            }

            return null;
        }
    }

    /// <summary>Lessons are added in the order the road meets them.</summary>
    public void Add(TutorialLesson lesson)
    {
        lessons.Add(lesson);
        noted.Add(false);
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        Note();
        writer.WriteBoolean("active", Active);
        writer.WriteStartArray("done");
        foreach (var name in done)
        {
            writer.WriteStringValue(name);
        }

        writer.WriteEndArray();
        var waiting = Waiting;
        writer.WriteString("waiting", waiting?.Name);
        writer.WriteString("waitingFor", waiting?.Wants());
        writer.WriteBoolean("firstime", swipe_Dos?.firstime ?? false);
        writer.WriteBoolean("b", trukos?.b ?? false);
    }

    protected override void LateUpdate() => Note();

    private void Note()
    {
        for (var i = 0; i < lessons.Count; i++)
        {
            if (noted[i])
            {
                continue;
            }

            var lesson = lessons[i];
            if (done.Contains(lesson.Name))
            {
                // Another lesson of the same name got there first: this one can never be added now.
                noted[i] = true;
            }
            else if (lesson.Started() && !lesson.Waiting())
            {
                done.Add(lesson.Name);
                noted[i] = true;
            }
        }
    }
}
