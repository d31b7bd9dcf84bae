using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin looking down -Z, 60° vertical, square, clipping 0.1..50.
    private static readonly Frustum View = new(Camera.Perspective(60, 1, 0.1f, 50));

    [Theory]
    [InlineData(0, 0, -10, true)]      // ahead
    [InlineData(0, 0, 10, false)]      // behind
    [InlineData(0, 0, -60, false)]     // past the far plane
    [InlineData(0, 0, -49.8, true)]    // straddles the far plane
    [InlineData(20, 0, -10, false)]    // far off to the right
    [InlineData(6.2, 0, -10, true)]    // just overlapping the right edge (tan 30° × 10 = 5.77)
    [InlineData(0, -7, -10, false)]    // below
    [InlineData(0, 0, 0, true)]        // around the eye
    public void Boxes_outside_a_plane_are_culled(double x, double y, double z, bool visible)
    {
        var c = new Vector3((float)x, (float)y, (float)z);
        var box = new Aabb(c - new Vector3(0.5f), c + new Vector3(0.5f));
        Assert.Equal(visible, View.Intersects(box));
    }

    [Fact]
    public void A_moved_camera_culls_in_its_own_space()
    {
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 0), new Vector3(1, 0, 0), Vector3.UnitY);
        var f = new Frustum(view * Camera.Perspective(60, 1, 0.1f, 50));
        Assert.True(f.Intersects(new Aabb(new Vector3(9, -1, -1), new Vector3(11, 1, 1))));
        Assert.False(f.Intersects(new Aabb(new Vector3(-1, -1, -11), new Vector3(1, 1, -9))));
    }
}
