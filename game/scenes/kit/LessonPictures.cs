using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>A swipe lesson's pictures: the holder they hang under, the gliding arrow, and the still copy that fades once the lesson is learnt.</summary>
internal sealed record LessonPictures(GameObject Holder, GameObject Hint, GameObject Ghost);
