namespace Gloomhall.Engine;

/// <summary>
/// A fingerprint of where a run stands: the frame, the clock and the place, turn and active flag
/// of every object in every loaded scene. Two runs that agree on it are, for every practical
/// purpose, in the same state; it is cheap enough for a checkpoint a second.
/// </summary>
public static class StateDigest
{
    public static uint Of(GameRuntime runtime)
    {
        uint h = 2166136261;
        h = Mix(h, runtime.Time.FrameCount);
        h = Mix(h, BitConverter.SingleToInt32Bits(runtime.Time.Time));
        h = Scene(h, runtime.Scenes.Persistent);
        foreach (var scene in runtime.Scenes.LoadedScenes) h = Scene(h, scene);
        return h;
    }

    private static uint Scene(uint h, Scene scene)
    {
        foreach (var go in scene.AllObjects())
        {
            var t = go.Transform;
            h = Mix(h, go.ActiveSelf ? 1 : 0);
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalPosition.X));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalPosition.Y));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalPosition.Z));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalRotation.X));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalRotation.Y));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalRotation.Z));
            h = Mix(h, BitConverter.SingleToInt32Bits(t.LocalRotation.W));
        }
        return h;
    }

    // FNV-1a, a byte at a time.
    private static uint Mix(uint h, int value)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (byte)(value >> (8 * i));
            h *= 16777619;
        }
        return h;
    }
}
