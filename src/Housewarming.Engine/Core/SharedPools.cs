namespace Housewarming.Engine;

/// <summary>
/// The template pools the parts of one game share, kept on an object of that game: every target's burst comes
/// from the same pool, whichever target breaks. They live on an object rather than in a plain field so that each
/// copy of a game's template gets pools of its own (a plain field would be shared with the template, and fill it
/// with copies). A template set in <see cref="prewarm"/> has its copies made when play starts.
/// </summary>
public sealed class SharedPools : Component
{
    /// <summary>A template to make copies of before play starts, and how many.</summary>
    public SceneObject? prewarm;
    public int prewarmCount = 4;

    readonly TemplatePools pools = new();

    protected internal override void Start()
    {
        if (prewarm is not null) pools.For(prewarm, Owner, prewarmCount);
    }

    /// <summary>The pool of <paramref name="template"/>; its copies live under <paramref name="parent"/> (given the first time).</summary>
    public TemplatePool For(SceneObject template, SceneObject? parent, int warm = 0) => pools.For(template, parent, warm);
}
