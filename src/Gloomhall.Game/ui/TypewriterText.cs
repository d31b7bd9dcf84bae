using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Reveals a label one character at a time: every <see cref="timeOut"/> seconds one more character;
/// when the last one is out it posts <see cref="Messages.TYPEWRITER_FINISHED"/> once.
/// </summary>
public sealed class TypewriterText : Component
{
    public UiLabel? label;
    public float timeOut = 0.035f;
    private float _counter;
    private int _index;
    private bool _finished;

    public bool Finished => _finished;

    /// <summary>Starts again with new text.</summary>
    public void Play(string text)
    {
        if (label != null) { label.Text = text; label.VisibleCharacters = 0; }
        _counter = 0;
        _index = 0;
        _finished = false;
    }

    /// <summary>
    /// Shows the rest of the text at once. True when it was still typing, so the press that called it
    /// is spent on the reveal and not on what the text's screen does next.
    /// </summary>
    public bool CompleteIfTyping()
    {
        if (_finished || label == null) return false;
        Finish();
        return true;
    }

    protected override void Update()
    {
        if (_finished || label == null) return;
        _counter += Runtime.Time.DeltaTime;
        while (_counter >= timeOut && !_finished)
        {
            _counter -= timeOut;
            _index++;
            label.VisibleCharacters = _index;
            if (_index > label.Text.Length - 1) Finish();
        }
    }

    private void Finish()
    {
        _finished = true;
        label!.VisibleCharacters = -1;
        Runtime.Bus.Post(Messages.TYPEWRITER_FINISHED);
    }
}
