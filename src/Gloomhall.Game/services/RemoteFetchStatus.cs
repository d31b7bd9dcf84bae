/*
 * Names the stages of a one-time fetch; NotStarted and Pending mean no result yet.
 */
namespace Gloomhall.Game;

public enum RemoteFetchStatus { NotStarted, Pending, Success, Failure }
