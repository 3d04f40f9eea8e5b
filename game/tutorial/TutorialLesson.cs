namespace Runner.Game.Tutorial;

/// <summary>How the report sees one lesson: its name, whether the runner has reached it, whether it still waits and for what.</summary>
public sealed record TutorialLesson(string Name, Func<bool> Started, Func<bool> Waiting, Func<string> Wants);
