/*
 * Moves an object on a sine sideways and a cosine up and down around the local position it had at
 * Start.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Lets an object drift in place on a slow, uneven figure.</summary>
public sealed class MeanderGirl : Component
{
    public Transform? objectToMeander;
    public float meanderRadiusSideways = 0.25f;
    public float meanderRadiusUpDown = 0.25f;
    public float meanderFreqSideways = 3f;
    public float meanderFreqUpDown = 2.5f;
    public Vector3 startingPos;

    protected override void Start()
    {
        objectToMeander ??= Transform;
        startingPos = objectToMeander.LocalPosition;
    }

    protected override void Update()
    {
        if (objectToMeander == null) return;
        float t = Runtime.Time.Time;
        // Adding to the fixed start keeps drift from building up; with 3 and 2.5 rad/s the figure
        // repeats every 4π, about 12.6 s.
        objectToMeander.LocalPosition = startingPos + new Vector3(
            meanderRadiusSideways * MathF.Sin(meanderFreqSideways * t),
            meanderRadiusUpDown * MathF.Cos(meanderFreqUpDown * t),
            0);
    }
}
