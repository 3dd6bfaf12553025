/*
 * The start-up baseline in C: open a window of the game's size through libraylib, draw one frame,
 * say so on standard output, close. Linked against the same libraylib the game ships. The few
 * declarations it needs are written out here, matching libraylib's C interface.
 */
#include <stdio.h>

typedef struct BareColor {
    unsigned char r, g, b, a;
} BareColor;

void SetTraceLogLevel(int logLevel);
void SetConfigFlags(unsigned int flags);
void InitWindow(int width, int height, const char *title);
void BeginDrawing(void);
void ClearBackground(BareColor color);
void EndDrawing(void);
void CloseWindow(void);

enum { LOG_LEVEL_WARNING = 4, WINDOW_RESIZABLE = 0x00000004 };

int main(void)
{
    const BareColor sky = { 102, 191, 255, 255 };
    SetTraceLogLevel(LOG_LEVEL_WARNING);
    SetConfigFlags(WINDOW_RESIZABLE);
    InitWindow(1280, 720, "bare");
    BeginDrawing();
    ClearBackground(sky);
    EndDrawing();
    fputs("first frame drawn\n", stdout);
    fflush(stdout);
    CloseWindow();
    return 0;
}
