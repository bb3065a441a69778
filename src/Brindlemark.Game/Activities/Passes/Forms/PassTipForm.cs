/*
 * Pairs three icons with the pass's rules in order; Zip drops any surplus.
 */
namespace Brindlemark.Game;

/// <summary>Explains a pass.</summary>
public abstract class PassTipForm(PassKind kind) : RulesForm
{
    protected override void Build() => BuildRules(kind.RulesTitle, new[] { kind.RuleIcon, kind.Icon, "icon_crown" }.Zip(kind.Rules));
}
