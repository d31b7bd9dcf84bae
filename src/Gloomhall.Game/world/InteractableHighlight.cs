using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// On the two easiest difficulties, outlines an interactable's mesh while the player is near: the
/// outline grows from nothing at √70 m to its widest at the player's heart. Only what the player could
/// see is outlined: a wall or a shut door between the eye and the object hides the outline too.
/// </summary>
public sealed class InteractableHighlight : Component
{
    /// <summary>The game's outline shader plays the part of the highlight shader.</summary>
    public const string HighlightShaderName = Shader.OutlineName;
    public const float RangeSquared = 70f;
    public const float WidthDivisor = 10000f;

    /// <summary>Shared by all instances; looked up once by the first one that needs it.</summary>
    public static Shader? highlightShader;

    /// <summary>What hides an object from the eye: the house and its doors (tappable leaves included).</summary>
    public static readonly int SightBlockers = Layers.Mask(Layers.Default) | Layers.Mask(Layers.Interactable);

    public Transform? playerHeart;
    public Shader? originalShader;
    public Material? material;
    public bool highlightEnabled;

    protected override void Start()
    {
        highlightEnabled = GameState.currentDifficulty is Difficulty.Casual or Difficulty.Easy;
        var renderer = GetComponent<MeshRenderer>();
        if (!highlightEnabled || renderer?.Material == null)
        {
            Enabled = false;
            return;
        }
        material = new Material(renderer.Material);
        renderer.Material = material;
        highlightShader ??= Shader.Find(HighlightShaderName);
        originalShader = material.Shader;
        playerHeart = PlayerManager.Instance?.Heart?.Transform;
    }

    protected override void Update()
    {
        if (material == null || highlightShader == null || originalShader == null) return;
        if (playerHeart == null || playerHeart.GameObject.IsDestroyed)
        {
            playerHeart = PlayerManager.Instance?.Heart?.Transform;
            if (playerHeart == null) return;
        }
        float d2 = (Transform.Position - playerHeart.Position).LengthSquared();
        if (d2 < RangeSquared && InSight())
        {
            if (material.Shader != highlightShader) material.Shader = highlightShader;
            material.SetFloat(Material.OutlineWidthName, (RangeSquared - d2) / WidthDivisor);
        }
        else if (material.Shader != originalShader)
        {
            material.Shader = originalShader;
        }
    }

    /// <summary>The line from the player's eye to the middle of the mesh meets nothing but the object itself.</summary>
    private bool InSight()
    {
        var eye = PlayerManager.Instance?.PlayerCamera?.Transform.Position ?? playerHeart!.Position;
        var centre = GetComponent<MeshRenderer>()?.WorldBounds.Center ?? Transform.Position;
        if (!Runtime.Physics.Linecast(eye, centre, out var hit, SightBlockers)) return true;
        var touched = hit.Collider.Transform;
        return touched == Transform || touched.IsChildOf(Transform) || Transform.IsChildOf(touched);
    }
}
