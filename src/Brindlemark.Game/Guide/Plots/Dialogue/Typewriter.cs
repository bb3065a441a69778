namespace Brindlemark.Game;

/// <summary>Reveals the label on its node letter by letter. The rest is there but unseen, so that words never jump between lines.</summary>
public sealed class Typewriter : Component
{
    private const float LettersPerSecond = 55;

    private string text = "";
    private float letters;

    public bool IsTyping => letters < text.Length;

    public void Type(string line)
    {
        text = line;
        Reveal(0);
    }

    public void Finish() => Reveal(text.Length);

    protected override void Update()
    {
        if (IsTyping)
        {
            Reveal(letters + (LettersPerSecond * Time.DeltaTime));
        }
    }

    private void Reveal(float count)
    {
        letters = count;
        var shown = IsTyping && char.IsLowSurrogate(text[(int)count]) ? (int)count + 1 : (int)count;
        Node.Require<Label>().Text = IsTyping ? $"{text[..shown]}<color=#00000000>{text[shown..]}</color>" : text;
    }
}
