using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A vase or an ornament that rattles while the monster shares the player's floor and the player is on
/// the item's own floor: a shake of 1.5–2.4 s, then another, louder when the monster is close; once it
/// stops it settles back to where it stood.
/// </summary>
public sealed class ShakingItem : Component
{
    public const string CloseGroup = "shakingClose";
    public const string FarGroup = "shakingFar";
    private static readonly Vector3 Amplitude = new(1f, 10f, 1f);

    public bool isShaking;
    public bool isInInitialPosition = true;
    public Quaternion initialRotation;
    public Vector3 initialPosition;
    public float randomTime;
    public float lastCheckTime;

    private bool _monsterOnPlayersFloor;
    private float _shakeEnds;

    protected override void Start()
    {
        initialRotation = Transform.Rotation;
        initialPosition = Transform.Position;
        Runtime.Bus.AddObserver<bool>(Messages.ENEMY_ON_THE_SAME_FLOOR, OnSameFloor);
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver<bool>(Messages.ENEMY_ON_THE_SAME_FLOOR, OnSameFloor);

    private void OnSameFloor(bool same) => _monsterOnPlayersFloor = same;

    protected override void Update()
    {
        var floors = FloorManager.HasInstance ? FloorManager.Instance : null;
        isShaking = _monsterOnPlayersFloor && floors != null && floors.GetPlayerFloor() == floors.GetFloor(initialPosition);
        float now = Runtime.Time.Time;
        if (now < _shakeEnds) Rattle(now);
        if (now < lastCheckTime + randomTime) return;
        if (isShaking)
        {
            randomTime = GameRandom.Range(15, 25) / 10f;
            _shakeEnds = now + randomTime;
            string group = floors!.IsEnemyClose() ? CloseGroup : FarGroup;
            var audio = Runtime.Audio;
            if (audio.VoiceCount(group) < audio.TotalVoices(group)) audio.PlaySound3DAtTransform(group, Transform);
            isInInitialPosition = false;
            lastCheckTime = now;
        }
        else if (!isInInitialPosition)
        {
            Transform.Rotation = initialRotation;
            Transform.Position = initialPosition;
            isInInitialPosition = true;
        }
    }

    /// <summary>
    /// A jitter about the start pose that fades out as the shake ends. Made here rather than by a tween, as
    /// it runs every few seconds for as long as the monster stays, and a frame should make no garbage.
    /// </summary>
    private void Rattle(float now)
    {
        float fade = Math.Clamp((_shakeEnds - now) / randomTime, 0f, 1f);
        float t = now * 40f;
        var offset = new Vector3(MathF.Sin(t * 1.3f), MathF.Sin(t * 0.9f + 1.7f), MathF.Sin(t * 1.1f + 4.1f)) * Amplitude * fade;
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(offset.Y * MathF.PI / 180f, offset.X * MathF.PI / 180f, offset.Z * MathF.PI / 180f) * initialRotation;
    }
}
