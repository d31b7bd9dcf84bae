/*
 * Blends the global falloff colour and the camera backgrounds towards the cloak's tint, and back
 * again when the effect ends. Start records the level's own colour and finds the cameras, so it
 * has to run before either fade. Each routine posts CLOAK_EFFECT before its fade, so listeners are
 * told without waiting for the colour.
 */
using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The monsters stop seeing the player; the darkness takes on the cloak's tint for as long as it lasts.</summary>
public sealed class CloakEffect : PotionEffect
{
    public const float FadeSeconds = 0.3f;

    public Color defaultFalloffColor;
    public Color cloakFalloffColor = new(0.03f, 0.05f, 0.16f);
    public Camera? cameraPlayer;
    public Camera? cameraGirl;

    public override string EventName => AnalyticsEventNames.PotionCloak;

    protected override void Start()
    {
        defaultFalloffColor = Runtime.Rendering.Globals.GetColor(ShaderGlobalValues.FalloffColor);
        cameraPlayer ??= Runtime.Rendering.MainCamera;
        if (GameState.currentEnemy != Enemy.Sandbox) cameraGirl ??= EnemyManager.Instance?.CurrentEnemy?.EnemyCamera();
    }

    public override IEnumerator StartEffect()
    {
        Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        yield return Utils.ChangeOverTime(FadeSeconds, ChangeColor);
    }

    public override IEnumerator EndEffect()
    {
        Runtime.Bus.Post(Messages.CLOAK_EFFECT, false);
        // Runs the same blend backwards: at t = 0.25 ChangeColor receives 0.75, and at t = 1 it
        // receives 0, which restores the recorded colour.
        yield return Utils.ChangeOverTime(FadeSeconds, t => ChangeColor(1f - t));
    }

    public void ChangeColor(float t)
    {
        // The backgrounds take the same colour as the falloff, so empty space matches what distant
        // surfaces fade into.
        var color = Color.Lerp(defaultFalloffColor, cloakFalloffColor, t);
        Runtime.Rendering.Globals.SetColor(ShaderGlobalValues.FalloffColor, color);
        if (cameraPlayer != null) cameraPlayer.BackgroundColor = color;
        if (GameState.currentEnemy != Enemy.Sandbox && cameraGirl != null) cameraGirl.BackgroundColor = color;
    }
}
