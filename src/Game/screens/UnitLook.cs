/*
 * Resolves a field name to the sprite or clip that the hero's content lists under it, and passes
 * sprites on to the template builders. A missing or empty entry throws with the file, kind and
 * field, so incomplete content stops the dressing of the unit.
 */
using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>A kind's dressing as its content names it: the templates of its visuals and areas, and its clips.</summary>
sealed class UnitLook(HeroContent hero) : IUnitLook
{
    /// <summary>
    /// Templates are kept by sprite name, so the offset takes effect only when the sprite's
    /// template is first made.
    /// </summary>
    public GameObject Marker(string field, Vector3 offset = default) => UnitTemplates.Marker(Sprite(field), offset);

    public GameObject Passing(string field, float seconds) => UnitTemplates.Passing(Sprite(field), seconds);

    public GameObject Puddle(string field) => EffectAreas.Puddle(Sprite(field));

    public GameObject ToxicCloud(string field) => EffectAreas.ToxicCloud(Sprite(field));

    public string Clip(string field) => hero.clips.TryGetValue(field, out var clip) && clip.Length > 0 ? clip
        : throw new FormatException($"{HeroContent.FileOf(hero.kind)}: {hero.kind.Name} needs the clip {field}");

    string Sprite(string field) => hero.effects.TryGetValue(field, out var sprite) && sprite.Length > 0 ? sprite
        : throw new FormatException($"{HeroContent.FileOf(hero.kind)}: {hero.kind.Name} needs the visual {field}");
}
