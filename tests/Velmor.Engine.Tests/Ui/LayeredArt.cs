/*
 * Holds an SVG with several kinds of layers, shared by the tests that compare two renderings of
 * one picture, in bands or from a kept copy. Its gradient covers the whole view box, so a
 * misplaced or missing part shows in the pixels.
 */
using System.Text;

namespace Velmor.Engine.Tests.Ui;

static class LayeredArt
{
    /// <summary>Gradients, a pattern, a clip and a group's opacity, as the game's backdrops and pictures have.</summary>
    public const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 160">
        <defs><radialGradient id="a" cx="0.4" cy="0.3" r="0.8"><stop offset="0" stop-color="#F5B52E"/>
        <stop offset="1" stop-color="#0B3B3C"/></radialGradient>
        <pattern id="b" width="7" height="7" patternUnits="userSpaceOnUse" patternTransform="rotate(30)">
        <circle cx="3" cy="3" r="2" fill="#fff" opacity="0.3"/></pattern>
        <clipPath id="c"><circle cx="50" cy="80" r="45"/></clipPath></defs>
        <rect width="100" height="160" fill="url(#a)"/>
        <g clip-path="url(#c)" opacity="0.6"><rect width="100" height="160" fill="url(#b)"/>
        <path d="M0 40C40 0 60 160 100 120" stroke="#E94B3C" stroke-width="3" fill="none"/></g></svg>
        """;

    /// <summary>
    /// Encoded anew at each reading, so each caller gets an array of its own.
    /// </summary>
    public static byte[] Bytes => Encoding.UTF8.GetBytes(Svg);
}
