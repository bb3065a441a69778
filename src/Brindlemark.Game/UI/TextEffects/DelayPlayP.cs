namespace Brindlemark.Game;

/// <summary>Holds back the particles and animators of an effect. The animators wait only the first time the effect is shown.</summary>
public sealed class DelayPlayP(float delayTime) : Component
{
    private List<Animator> animArray = [];
    private float timer;

    protected override void OnCreate()
    {
        foreach (var emitter in ShownParts<ParticleEmitter>())
        {
            emitter.ExtraDelay = delayTime;
        }

        animArray = ShownParts<Animator>();
        animArray.ForEach(animator => animator.Enabled = false);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= delayTime)
        {
            animArray.ForEach(animator => animator.Enabled = true);
            Enabled = false;
        }
    }

    private List<T> ShownParts<T>()
        where T : Component => Node.GetAllInChildren<T>().FindAll(part => IsShown(part.Node));

    private bool IsShown(Node part) => part == Node || (part.Active && IsShown(part.Parent!));
}
