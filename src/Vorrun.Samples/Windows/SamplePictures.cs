/*
 * Gathers the sprites that the sample windows show, each looked up by path when its property is
 * read. Register has to run before Notice is read, since the poster is drawn from SVG text and
 * exists only once it is registered under its name. The same call also fills in the picture path
 * that the tutorial window's sample form asks for, using the Tutorial sprite.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The pictures the check scene hands its windows: a notice poster of our own, the tutorial
/// pictures, and an item's icon where a sample leaves its window's picture empty.
/// </summary>
public static class SamplePictures
{
    /// <summary>
    /// Shared by RegisterPoster, which stores the drawing under this name, and Notice, which looks
    /// it up; the two must agree.
    /// </summary>
    private const string Poster = "samples/notice_poster";

    /// <summary>
    /// The size equals the width and height of the SVG, 476 by 416, so the poster keeps its
    /// proportions; change both together.
    /// </summary>
    public static Sprite? Notice => Art.Sprite(Poster, new Vector2(476, 416));

    public static Sprite? Tutorial => Art.Sprite("pluffin_pic/plf_pic000001", new Vector2(260, 260));

    public static Sprite? Tips => Art.Sprite("item/item1001", new Vector2(240, 240));

    /// <summary>
    /// The path comes from the item's id through Item, so changing IconItem is enough to change the
    /// picture.
    /// </summary>
    public static Sprite? ItemIcon => Assets.Load<Sprite>(Item.GetIconPath(IconItem));

    /// <summary>The item whose icon fills the item windows of the samples.</summary>
    public const string IconItem = "1001";

    public static void Register()
    {
        // The tutorial window's own sample form asks for a picture that no tutorial step uses.
        if (!Assets.Contains(WinTutoImginclude.SamplePicture))
        {
            // Tutorial is wrapped in a factory, so it is read when the factory runs and not during
            // Register. The check above leaves a picture that already holds this path in place,
            // which also covers a second call to Register.
            Assets.Register(WinTutoImginclude.SamplePicture, () => Tutorial);
        }

        RegisterPoster();
    }

    /// <summary>
    /// SVG paints in document order: sky, sun, far hill, near hill, then the hut, banner and stars,
    /// so moving an element changes what covers what. The hill paths run from x = -10 to 486 and
    /// down to 426, past the 476 by 416 view, which keeps their outlines from showing along the
    /// sides and bottom edge. The gradients are found by id, so a renamed id must be changed in its
    /// fill too.
    /// </summary>
    private static void RegisterPoster() => Art.FromSvgText(Poster, """
        <svg xmlns="http://www.w3.org/2000/svg" width="476" height="416" viewBox="0 0 476 416">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9be0ff"/><stop offset="1" stop-color="#dff5ff"/></linearGradient>
            <linearGradient id="hill" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#a4e072"/><stop offset="1" stop-color="#5fb552"/></linearGradient>
            <linearGradient id="sun" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe27a"/><stop offset="1" stop-color="#ffb92e"/></linearGradient>
            <linearGradient id="band" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffa3ad"/><stop offset="1" stop-color="#f2647c"/></linearGradient>
          </defs>
          <rect width="476" height="416" fill="url(#sky)"/>
          <circle cx="380" cy="96" r="52" fill="url(#sun)" stroke="#3b2a3a" stroke-width="4"/>
          <path d="M350 70Q360 56 378 54" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".6"/>
          <path d="M-10 300Q120 220 250 290T486 270V426H-10Z" fill="url(#hill)" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
          <path d="M-10 360Q160 310 300 350T486 340V426H-10Z" fill="#4fa048" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
          <path d="M150 246l26-60 26 60 22-8-10 30h-76l-10-30z" fill="#fff6e3" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
          <circle cx="176" cy="222" r="10" fill="#4db4ee" stroke="#3b2a3a" stroke-width="3"/>
          <path d="M40 60H300L284 96L300 132H40L56 96Z" fill="url(#band)" stroke="#3b2a3a" stroke-width="4" stroke-linejoin="round"/>
          <path d="M64 74H276" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".55"/>
          <g fill="#fffbe0" stroke="#3b2a3a" stroke-width="2.5" stroke-linejoin="round">
            <path d="M96 96l6-16 6 16 16 6-16 6-6 16-6-16-16-6z"/>
            <path d="M170 96l5-12 5 12 12 5-12 5-5 12-5-12-12-5z"/>
            <path d="M240 96l6-16 6 16 16 6-16 6-6 16-6-16-16-6z"/>
            <path d="M330 200l4-10 4 10 10 4-10 4-4 10-4-10-10-4z"/>
            <path d="M90 190l4-10 4 10 10 4-10 4-4 10-4-10-10-4z"/>
          </g>
        </svg>
        """);
}
