using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// On the two easiest difficulties, outlines an interactable's mesh while the player is near: the
/// outline grows from nothing at √70 m to its widest at the player's heart.
/// </summary>
public sealed class InteractableHighlight : Component
{
    /// <summary>The game's outline shader plays the part of the highlight shader.</summary>
    public const string HighlightShaderName = Shader.OutlineName;
    public const float RangeSquared = 70f;
    public const float WidthDivisor = 10000f;

    /// <summary>Shared by all instances; looked up once by the first one that needs it.</summary>
    public static Shader? highlightShader;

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
        if (d2 < RangeSquared)
        {
            if (material.Shader != highlightShader) material.Shader = highlightShader;
            material.SetFloat(Material.OutlineWidthName, (RangeSquared - d2) / WidthDivisor);
        }
        else if (material.Shader != originalShader)
        {
            material.Shader = originalShader;
        }
    }
}
