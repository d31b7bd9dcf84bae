using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The noise of pupils on break: from the break bell to the next lesson's it goes along with the
/// player, wherever in the School they are.
/// </summary>
public sealed class BreakSoundsManager : Component
{
    public const string SoundGroup = "break";

    public Transform? playerT;

    private Action? _breakStarted;
    private Action? _lessonStarted;

    protected override void Start()
    {
        playerT = PlayerManager.Instance?.Player?.Transform;
        _breakStarted = BreakStarted;
        _lessonStarted = LessonStarted;
        Runtime.Bus.AddObserver(Messages.BREAK_STARTED, _breakStarted);
        Runtime.Bus.AddObserver(Messages.LESSON_STARTED, _lessonStarted);
    }

    private void BreakStarted()
    {
        if (playerT == null) return;
        // One break's noise at a time, even should two bells come together.
        Runtime.Audio.StopSoundsFollowing(playerT, SoundGroup);
        Runtime.Audio.PlaySound3DFollowTransform(SoundGroup, playerT);
    }

    private void LessonStarted()
    {
        if (playerT != null) Runtime.Audio.StopSoundsFollowing(playerT, SoundGroup);
    }

    protected override void OnDestroy()
    {
        if (_breakStarted != null) Runtime.Bus.RemoveObserver(Messages.BREAK_STARTED, _breakStarted);
        if (_lessonStarted != null) Runtime.Bus.RemoveObserver(Messages.LESSON_STARTED, _lessonStarted);
    }
}
