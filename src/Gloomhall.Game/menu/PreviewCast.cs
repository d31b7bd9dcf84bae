using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The monsters a preview can show, each built from its own rig and set moving.</summary>
public static class PreviewCast
{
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

    public static Animator? GoodBoy(GameObject root)
    {
        var model = DogModel.Build(root);
        model.Animator.Play("idle");
        return model.Animator;
    }
}
