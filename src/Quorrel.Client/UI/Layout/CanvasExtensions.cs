/*
 * Turns on shader channels by OR, so bits already set stay.
 */
namespace Quorrel.UI;

public static class CanvasExtensions
{
    public static void EnableShaderChannels(this Canvas canvas, int channels) => canvas.ShaderChannels |= channels;
}
