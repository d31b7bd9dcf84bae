/*
 * Bus messages drive both labels. The eye figure is read afresh from EyesManager each time, while
 * the meat figure lives here and moves by one per message. Start fills both, so they show a number
 * before any message arrives.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The HUD's eye stock, with a marker to get more when it is empty, and the dog's meat count.</summary>
public sealed class EyesCounterLabel : Component
{
    public UiLabel? labelEyes;
    public UiLabel? labelMeat;
    public UiElement? addMoreEyesImage;
    public UiElement? addMoreEyesBackground;
    public int meatCounter;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.UPDATE_EYES_COUNTER, UpdateEyes);
        Runtime.Bus.AddObserver(Messages.MEAT_COLLECTED, MeatCollected);
        Runtime.Bus.AddObserver(Messages.MEAT_LEFT, MeatLeft);
    }

    protected override void Start()
    {
        UpdateEyes();
        ShowMeat();
    }

    /// <summary>
    /// Code that changes the eye stock must post UPDATE_EYES_COUNTER afterwards, or the old number
    /// stays on screen.
    /// </summary>
    public void UpdateEyes()
    {
        // No manager reads as an empty stock, which also turns the markers on.
        int eyes = EyesManager.Instance?.GetAvailableEyes() ?? 0;
        if (labelEyes != null) labelEyes.Text = eyes.ToString(CultureInfo.InvariantCulture);
        bool empty = eyes == 0;
        if (addMoreEyesImage != null) addMoreEyesImage.Enabled = empty;
        if (addMoreEyesBackground != null) addMoreEyesBackground.Enabled = empty;
    }

    private void MeatCollected()
    {
        meatCounter++;
        ShowMeat();
    }

    private void MeatLeft()
    {
        meatCounter--;
        ShowMeat();
    }

    private void ShowMeat()
    {
        if (labelMeat != null) labelMeat.Text = meatCounter.ToString(CultureInfo.InvariantCulture);
    }
}
