using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The monsters a preview can show, each built from its own rig and set moving.</summary>
public static class PreviewCast
{
    /// <summary>How far either of a pair stands from the middle of the shot.</summary>
    private const float DoubleSpacing = 0.7f;

    public static Animator? Rozuvi(GameObject root)
    {
        var model = RozuviModel.Build(root);
        model.Animator.Play("idle");
        return model.Animator;
    }

    public static Animator? Charlie(GameObject root)
    {
        var model = CharlieModel.Build(root);
        model.Animator.Play("idle");
        return model.Animator;
    }

    /// <summary>The two who hunt together, side by side.</summary>
    public static Animator? RozuviAndCharlie(GameObject root)
    {
        var rozuvi = root.Scene.CreateObject("Rozuvi", root.Transform);
        rozuvi.Transform.LocalPosition = new System.Numerics.Vector3(-DoubleSpacing, 0, 0);
        var charlie = root.Scene.CreateObject("Charlie", root.Transform);
        charlie.Transform.LocalPosition = new System.Numerics.Vector3(DoubleSpacing, 0, 0);
        Charlie(charlie);
        return Rozuvi(rozuvi);
    }

    public static Animator? GoodBoy(GameObject root)
    {
        var model = DogModel.Build(root);
        model.Animator.Play("idle");
        return model.Animator;
    }
}
