namespace Brindlemark.Game;

public sealed partial class ElementWonderItem
{
    /// <summary>How long a volcano rumbles before it throws its rewards.</summary>
    public const float EruptionDelay = 0.4f;

    /// <summary>How long from the first rumble until the volcano is calm again.</summary>
    private const float EruptionSeconds = 3;

    private const int VolcanoType = 12;

    /// <summary>The <c>WonderType</c> of the chains whose last level shows the production glow.</summary>
    private const int ProductionGlowType = 1;

    /// <summary>The hand over a waiting gift stands this much under the full height of the picture.</summary>
    private const float GuideHandDrop = 1.2f;
    private const int RockType = 14;
    private const float ThrownAppearsAfter = 0.2f;
    private const float ThrownLandsAfter = 0.6f;

    /// <summary>When a thrown rock's trail and landing dust are gone, counted from the throw.</summary>
    private const float ThrownSettledAfter = 2.5f;

    /// <summary>The rumbling copy of the volcano, with one picture for each level that erupts.</summary>
    private const string VolcanoEffectName = "vfx_element_idle_volcano donghua";

    private Node? eruption;
    private Node? volcanoOutPutEffect;

    public bool IsVolcano => DrElementWonderItem.Type == VolcanoType;

    /// <summary>Where, from the volcano's position, its rewards set off: each level's crater sits elsewhere.</summary>
    private Vector3 ThrowStart => DrElementWonderItem.Level switch
    {
        2 => new(0, 0.31f, 0),
        3 => new(-0.19f, 0.66f, 0),
        4 => new(0, 0.88f, 0),
        5 => new(0.469f, 1.4f, 0),
        _ => new(0.27f, 1.52f, 0),
    };

    /// <summary>Where the burst of fire shows; a level without a place of its own leaves it where it was.</summary>
    private Vector3? EruptionPlace => DrElementWonderItem.Level switch
    {
        2 => new(-0.08f, 0.35f, 0),
        3 => new(0.2f, 0.1f, 0),
        4 => new(-0.03f, 0.92f, 0),
        5 => new(0.47f, 1.52f, 0),
        6 => new(0.29f, 1.52f, 0),
        _ => null,
    };

    /// <summary>
    /// How far each level's rumbling copy sinks below the volcano, and which of its pictures it shows; a level without a
    /// place of its own shows none and leaves the copy where it was.
    /// </summary>
    private (int Picture, float Drop)? VolcanoLook => DrElementWonderItem.Level switch
    {
        2 => (1, 0.4f),
        3 => (2, 0.49f),
        4 => (3, 0.488f),
        5 => (4, 0.799f),
        6 => (5, 1.19f),
        _ => null,
    };

    /// <summary>The 2 s of rocking count from the latest tap charge.</summary>
    public override void ShowActivatingEff() => PlayClip(ProducerClips.Activating);

    /// <summary>
    /// The volcano's picture gives way to its rumbling copy, drawn in its place in the board's order; the fire bursts at
    /// 0.4 s, and at 3 s the picture is back and copy and fire are gone.
    /// </summary>
    public void PlayVolcanoGetRewardtAnim()
    {
        var effect = volcanoOutPutEffect ??= BuildVolcanoEffect();
        effect.Active = true;
        var group = effect.Require<SortingGroup>();
        (group.Layer, group.Order) = DrawingPlace;
        SpriteRenderer.Enabled = false;
        if (VolcanoLook is var (shown, drop))
        {
            for (var picture = 1; picture <= ProducerClips.VolcanoPictures; picture++)
            {
                var child = effect.Child(ProducerClips.VolcanoPicture(picture));
                child.Active = picture == shown;

                // Our pictures stand on their feet: the copy sinks by the drop, and its picture rises by as much.
                child.LocalPosition = SpriteOriPos + new Vector3(0, drop, 0);
            }

            effect.LocalPosition = new Vector3(0, -drop, 0);
        }

        effect.Require<Animator>().Play(ProducerClips.VolcanoQuake.Name);
        Later(EruptionDelay, ShowEruption);
        Later(EruptionSeconds, EndVolcanoEffect);
    }

    /// <summary>Throws a reward out of the crater; false when it finds no cell.</summary>
    public bool Throw(Element reward, Vector2Int from)
    {
        if (!Map.Instance.ParabolaPutElementOnMap(reward, from, findSameCell: false, Node.Position + ThrowStart))
        {
            return false;
        }

        Scheduler.After(ThrownAppearsAfter, reward.AppearAnimation, reward.Node);
        if (reward is ElementWonderItem { DrElementWonderItem.Type: RockType } rock)
        {
            var trail = Effects.Attach(ProducerEffects.RockTrail, rock.Node);
            Scheduler.After(ThrownLandsAfter, () => trail.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop()), trail);
            trail.Destroy(ThrownSettledAfter);
            Scheduler.After(
                ThrownLandsAfter,
                () => Effects.PlayOnce(ProducerEffects.RockLanding, rock.Node, scale: rock.FootprintScale, seconds: ThrownSettledAfter - ThrownLandsAfter),
                rock.Node);
        }

        return true;
    }

    /// <summary>The burst is made once and shown again at each eruption, until the rumble is over.</summary>
    private void ShowEruption()
    {
        eruption ??= Effects.Attach(ProducerEffects.Eruption, Node, scale: FootprintScale);
        if (EruptionPlace is { } place)
        {
            eruption.LocalPosition = place;
        }

        eruption.Active = false;
        eruption.Active = true;
    }

    private void EndVolcanoEffect()
    {
        SpriteRenderer.Enabled = true;
        volcanoOutPutEffect?.Active = false;
        eruption?.Active = false;
    }

    /// <summary>Made hidden, with the pictures of the levels that erupt.</summary>
    private Node BuildVolcanoEffect()
    {
        var effect = new Node(VolcanoEffectName, Node) { Active = false };
        effect.Add(new SortingGroup());
        for (var picture = 1; picture <= ProducerClips.VolcanoPictures; picture++)
        {
            var name = ProducerClips.VolcanoPicture(picture);
            ElementTemplates.AddPicture(effect, name, name).Node.Active = false;
        }

        effect.Add(new Animator(ProducerClips.VolcanoQuake));
        return effect;
    }

    protected override void RefreshMarks()
    {
        base.RefreshMarks();
        if (ElementState == ElementState.RewardNotGet)
        {
            ShowSoftGuide(IsInTheOpen, GetSpritePictureHeight() - GuideHandDrop);
        }
    }

    /// <summary>The last level of a chain that is marked for it glows once it holds a gift or has cooled down.</summary>
    private void ShowProductionGlow()
    {
        if (Row.IsLastLevel && DrElementWonderItem.WonderType == ProductionGlowType)
        {
            SetRewardEff(true);
        }
    }
}
