/*
 * Tests the two checks on made-up input, so no game has to run. Pictures are painted with Sky,
 * then Word or Chips, and given to FrameCheck; state dumps are built from the Playing text and
 * given to StateCheck. In both tables most cases are near misses that must be refused, beside the
 * few that must pass.
 */
using Orvane.PngCheck;
using SkiaSharp;

namespace Orvane.Tests.Tools;

/// <summary>The smoke run's checks: a screenshot must show a board of chips, a state dump a level being played.</summary>
public class SmokeCheckTests
{
    static readonly SKColor[] ChipColours = [new(200, 30, 40), new(40, 150, 50), new(30, 80, 200), new(240, 190, 30)];

    // A pale sky with soft clouds and one word in the middle, as the loading screen shows before the board.
    static SKBitmap Sky(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [new SKColor(110, 150, 200), new SKColor(190, 155, 170), new SKColor(200, 165, 140)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, sky);
        using var cloud = new SKPaint { Color = new SKColor(235, 235, 245, 120), IsAntialias = true };
        canvas.DrawOval(width * 0.3f, height * 0.2f, width * 0.2f, height * 0.04f, cloud);
        canvas.DrawOval(width * 0.7f, height * 0.75f, width * 0.25f, height * 0.05f, cloud);
        return bitmap;
    }

    /// <summary>
    /// The word is a dark plate with a light bar inside, just above and below the middle of the
    /// picture. It gives the loading screen strong edges without any chips.
    /// </summary>
    static void Word(SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        using var outline = new SKPaint { Color = new SKColor(122, 74, 30), IsAntialias = true };
        using var fill = new SKPaint { Color = new SKColor(255, 245, 220), IsAntialias = true };
        float w = bitmap.Width, h = bitmap.Height;
        canvas.DrawRoundRect(w * 0.28f, h * 0.47f, w * 0.44f, h * 0.05f, 8, 8, outline);
        canvas.DrawRoundRect(w * 0.29f, h * 0.48f, w * 0.42f, h * 0.03f, 6, 6, fill);
    }

    // Round chips cycling through the colours, on a grid of the given size placed in the given share of the picture.
    static void Chips(SKBitmap bitmap, int columns, int rows, float share, int colours)
    {
        using var canvas = new SKCanvas(bitmap);
        // The shorter side sets the cell size, so the grid fits both ways up. Seven columns at
        // share 0.9 give 540 / 7, about 77 pixels, in a 600 by 1000 picture, and about 93 in 1280
        // by 720.
        float size = Math.Min(bitmap.Width, bitmap.Height) * share / Math.Max(columns, rows);
        float left = (bitmap.Width - size * columns) / 2, top = (bitmap.Height - size * rows) / 2;
        using var paint = new SKPaint { IsAntialias = true };
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                // With four colours a row starts 0 1 2 3 and the next 2 3 0 1, so no chip touches
                // its own colour. With one colour the index is always 0.
                paint.Color = ChipColours[(x + 2 * y) % colours];
                // The radius of 0.4 leaves a fifth of each cell between neighbours, where the sky
                // shows through.
                canvas.DrawCircle(left + (x + 0.5f) * size, top + (y + 0.5f) * size, size * 0.4f, paint);
            }
    }

    /// <summary>
    /// The name picks the drawing in the test's switch, and a name without a case there gets the
    /// full board of four colours. A new case that must look different needs its own branch.
    /// </summary>
    public static TheoryData<string, int, int, bool> Frames => new()
    {
        { "the loading screen", 600, 1000, false },
        { "one flat colour", 600, 1000, false },
        { "a board of chips of four colours", 600, 1000, true },
        { "a board of chips of four colours, landscape", 1280, 720, true },
        { "a board of chips of one colour", 600, 1000, false },
        { "a few chips in the middle", 600, 1000, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyAFrameWithABoardOfChipsPasses(string frame, int width, int height, bool passes)
    {
        using var bitmap = Sky(width, height);
        switch (frame)
        {
            case "the loading screen": Word(bitmap); break;
            // Erase overwrites the sky too, leaving a single colour.
            case "one flat colour": bitmap.Erase(new SKColor(40, 40, 60)); break;
            case "a board of chips of one colour": Chips(bitmap, 7, 7, 0.9f, 1); break;
            // Four colours but little area: cells of 600 * 0.12 / 2 = 36 pixels, a block 72 pixels
            // wide. Colour alone must not be enough.
            case "a few chips in the middle": Chips(bitmap, 2, 2, 0.12f, 4); break;
            default: Chips(bitmap, 7, 7, 0.9f, 4); break;
        }
        var result = FrameCheck.Check(bitmap);
        Assert.True(passes == result.ok, $"{frame}: {(result.ok ? "passed" : result.why)} ({result.hues} hues, spread {result.spread:P0})");
    }

    /// <summary>
    /// CELLS is replaced by the cells of each case; left in place, the text would not be valid
    /// JSON.
    /// </summary>
    const string Playing = """{ "format": "orvane-state", "level": 1, "page": "Field", "session": { "isPlaying": true }, "board": { "cells": [CELLS] } }""";
    const string Chip = """{ "x": 0, "y": 0, "chip": "SimpleChip", "color": 1 }""";
    const string Empty = """{ "x": 0, "y": 0, "chip": null }""";

    /// <summary>
    /// The last value is how the reason must begin, or null where the dump has to pass. Replacing
    /// "true" changes only isPlaying, the one place it occurs, and the cut after 40 characters
    /// falls behind the level number, so the JSON never closes.
    /// </summary>
    public static TheoryData<string, string, string?> States => new()
    {
        { "a level being played on a full board", Playing.Replace("CELLS", string.Join(",", Enumerable.Repeat(Chip, 4))), null },
        { "a board with three cells of four empty", Playing.Replace("CELLS", string.Join(",", Chip, Empty, Empty, Empty)), "only 1 of 4 cells hold a chip" },
        { "no board", Playing.Replace("CELLS", ""), "no board was built" },
        { "a board but no session", Playing.Replace("\"isPlaying\": true", "").Replace("CELLS", Chip), "no level is being played" },
        { "a level that has ended", Playing.Replace("true", "false").Replace("CELLS", Chip), "no level is being played" },
        { "some other document", """{ "format": "something else" }""", "it is not a state dump of the game" },
        { "a cut-off dump", Playing[..40], "it does not read as a state dump" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void OnlyADumpOfALevelBeingPlayedOnABoardWithChipsPasses(string state, string json, string? why)
    {
        var result = StateCheck.Check(json);
        if (why == null)
        {
            Assert.True(result.ok, $"{state}: {result.why}");
            return;
        }
        Assert.False(result.ok, state);
        // Only the beginning is compared, so the reason may go on with details.
        Assert.StartsWith(why, result.why);
    }
}
