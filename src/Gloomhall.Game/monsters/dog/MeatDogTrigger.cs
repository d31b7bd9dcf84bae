using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The volume round a piece of meat: when Good Boy walks into it and nothing stands between the meat
/// and his eyes, he is told of it, goes for it, and two seconds later it is eaten.
/// </summary>
public sealed class MeatDogTrigger : Component
{
    public const float Radius = 2.5f;
    /// <summary>He notices meat this close to his eyes, no farther.</summary>
    public const float SightDistance = 4f;
    private const float EatenAfter = 2f;

    /// <summary>Walls, doors and furniture block the look; the dog's own body ends it.</summary>
    public static readonly int DefaultLayers = EnemyParent.DefaultSightLayers & ~Layers.Mask(Layers.LocalPlayer) | Layers.Mask(Layers.Enemy);

    public GameObject? parent;
    public Vector3 dirVector;
    public int layerMask = DefaultLayers;
    public Meat? meatInteraction;

    protected override void OnTriggerEnter(Collider other)
    {
        var dog = other.GameObject.GetComponent<DogManager>();
        if (dog?.raycastOrigin == null || meatInteraction == null) return;
        // A piece he already has is not noticed twice.
        if (!meatInteraction.canBeCollected) return;
        var from = Transform.Position;
        dirVector = dog.raycastOrigin.Position - from;
        float distance = dirVector.Length();
        if (distance < 1e-4f || distance > SightDistance) return;
        // His body collider need not reach his eyes: a look that gets there unblocked is as clear as one that ends on him.
        if (Runtime.Physics.Raycast(from, dirVector / distance, out var hit, distance, layerMask) && hit.Collider.GameObject.Layer != Layers.Enemy) return;
        Runtime.Bus.Post(Messages.MEAT_CONSUMED);
        dog.GoForTheMeatPiece(Transform);
        meatInteraction.canBeCollected = false;
        StartRoutine(BeEaten());
    }

    private IEnumerator BeEaten()
    {
        yield return Utils.GetDelay(EatenAfter);
        (parent ?? GameObject).SetActive(false);
    }
}
