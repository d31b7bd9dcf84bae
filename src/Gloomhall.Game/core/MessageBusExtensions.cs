/*
 * Casts a Messages value to the int that MessageBus is keyed by, so game code registers,
 * unregisters and posts by name. Nothing else is added: the enum's numbers are the bus ids, and T
 * is not checked against the message here.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The bus spoken in the game's message names.</summary>
public static class MessageBusExtensions
{
    public static void AddObserver(this MessageBus bus, Messages m, Action handler) => bus.AddObserver((int)m, handler);
    public static void AddObserver<T>(this MessageBus bus, Messages m, Action<T> handler) => bus.AddObserver((int)m, handler);
    public static void RemoveObserver(this MessageBus bus, Messages m, Action handler) => bus.RemoveObserver((int)m, handler);
    public static void RemoveObserver<T>(this MessageBus bus, Messages m, Action<T> handler) => bus.RemoveObserver((int)m, handler);
    public static void Post(this MessageBus bus, Messages m) => bus.Post((int)m);
    public static void Post<T>(this MessageBus bus, Messages m, T value) => bus.Post((int)m, value);
}
