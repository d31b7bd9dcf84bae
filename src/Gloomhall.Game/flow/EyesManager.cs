namespace Gloomhall.Game;

/// <summary>The player's stock of eyes; each use of the monster view spends one.</summary>
public sealed class EyesManager : CustomSingleton<EyesManager>
{
    public int eyesAvailable;
    public bool firstUseOfEye = true;
    public int eyesCounter;

    public int GetAvailableEyes() => eyesAvailable;

    public void UseEye()
    {
        eyesAvailable -= 1;
        Runtime.Bus.Post(Messages.UPDATE_EYES_COUNTER);
        if (firstUseOfEye)
        {
            firstUseOfEye = false;
            GameState.eyeUsed = true;
        }
        eyesCounter += 1;
    }
}
