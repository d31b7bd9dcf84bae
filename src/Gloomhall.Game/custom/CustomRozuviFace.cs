using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// On Rozuvi in a level: for the Custom monster, the player's picture on the face mask at its
/// placement, and the player's voice handed to the monster's sounds. The picture is the one decoded
/// when it was chosen; nothing is read from disk here.
/// </summary>
public sealed class CustomRozuviFace : Component
{
    public Material? mask;
    public GameObject? customMask;

    /// <summary>Puts the mask and this component on Rozuvi's head; the level's monster set-up calls it once.</summary>
    public static void Attach(EnemyParent rozuvi)
    {
        var head = rozuvi.monsterFaceZoomPoint?.Parent;
        if (head == null) return;
        Dress(head);
        if (GameState.currentEnemy == Enemy.Custom && rozuvi.GetComponent<EnemySounds>() is { } sounds
            && PersistentCustomRozuviAudio.Current?.GetCustomRozuviSound() is { } voice)
            sounds.customRozuviSound = voice;
    }

    /// <summary>The mask and this component on a Rozuvi head (the model's "Model" object).</summary>
    public static CustomRozuviFace Dress(Transform head)
    {
        var face = head.GameObject.AddComponent<CustomRozuviFace>();
        (face.customMask, face.mask) = CustomFaceMask.Build(head);
        return face;
    }

    protected override void Start()
    {
        if (GameState.currentEnemy != Enemy.Custom || mask == null || customMask == null) return;
        if (CustomRozuviSettings.Picture is not { } picture) return;
        CustomFaceMask.Apply(mask, picture, CustomRozuviSettings.TextureUVConfig);
        customMask.SetActive(true);
    }
}
