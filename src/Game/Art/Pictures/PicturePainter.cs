using Engine;

namespace VeltraneLab;

/// <summary>
/// Draws a <see cref="PictureRecipe"/> into a new texture: the sky first, then each element the
/// recipe holds in its fixed order (nebulae, stars, ribbons, sun or moon, planet, clouds, branches,
/// scenery layers, fog, bokeh). The same recipe always gives the same pixels.
/// </summary>
public static class PicturePainter
{
    public static Texture Draw(PictureRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Width, recipe.Height, recipe.Name);
        var scene = new PictureScene(canvas, recipe);
        SkyPainter.DrawSky(scene, recipe.Sky);
        SkyPainter.DrawNebulae(scene, recipe.Nebulae);
        if (recipe.Stars is { } stars)
            SkyPainter.DrawStars(scene, stars);
        SkyPainter.DrawRibbons(scene, recipe.Ribbons);
        if (recipe.Sun is { } sun)
            LightPainter.DrawSun(scene, sun);
        if (recipe.Moon is { } moon)
            LightPainter.DrawMoon(scene, moon);
        if (recipe.Planet is { } planet)
            LightPainter.DrawPlanet(scene, planet);
        if (recipe.Clouds is { } clouds)
            CloudPainter.DrawClouds(scene, clouds);
        if (recipe.Branches is { } branches)
            BranchPainter.Draw(scene, branches);
        for (var i = 0; i < recipe.Layers.Count; i++)
            LayerPainter.Draw(scene, recipe.Layers[i], i + 1 < recipe.Layers.Count ? recipe.Layers[i + 1].Top : 1f);
        if (recipe.FogBands is { } fog)
            SkyPainter.DrawFog(scene, fog);
        if (recipe.Bokeh is { } bokeh)
            CloudPainter.DrawBokeh(scene, bokeh);
        return canvas.Texture;
    }
}
