// An OpenGL library for the game that keeps nothing of the picture over a swap, as many drivers do: after each swap
// the back buffer is filled with one colour, so a frame that draws only what changed shows that colour elsewhere.
// It stands in front of the system's libGL and passes every other call through.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stddef.h>
#include <string.h>

typedef unsigned int GLenum;
typedef unsigned int GLuint;
typedef int GLint;
typedef float GLfloat;
typedef unsigned char GLboolean;
typedef void (*Function)(void);

#define GL_COLOR_BUFFER_BIT 0x4000
#define GL_SCISSOR_TEST 0x0C11
#define GL_COLOR_CLEAR_VALUE 0x0C22
#define GL_COLOR_WRITEMASK 0x0C23
#define GL_DRAW_FRAMEBUFFER 0x8CA9
#define GL_DRAW_FRAMEBUFFER_BINDING 0x8CA6

static void *library;

static void *Real(const char *name)
{
    if (library == NULL)
        library = dlopen("libGL.so.1", RTLD_NOW | RTLD_LOCAL);
    return library == NULL ? NULL : dlsym(library, name);
}

static Function RealProc(const char *name)
{
    Function (*get)(const unsigned char *) = (Function (*)(const unsigned char *))Real("glXGetProcAddressARB");
    return get == NULL ? NULL : get((const unsigned char *)name);
}

// The caller's state is put back as it was: the drawing library keeps its own record of it.
static void Spoil(void)
{
    void (*getIntegerv)(GLenum, GLint *) = (void (*)(GLenum, GLint *))RealProc("glGetIntegerv");
    void (*getFloatv)(GLenum, GLfloat *) = (void (*)(GLenum, GLfloat *))RealProc("glGetFloatv");
    void (*getBooleanv)(GLenum, GLboolean *) = (void (*)(GLenum, GLboolean *))RealProc("glGetBooleanv");
    GLboolean (*isEnabled)(GLenum) = (GLboolean (*)(GLenum))RealProc("glIsEnabled");
    void (*enable)(GLenum) = (void (*)(GLenum))RealProc("glEnable");
    void (*disable)(GLenum) = (void (*)(GLenum))RealProc("glDisable");
    void (*bindFramebuffer)(GLenum, GLuint) = (void (*)(GLenum, GLuint))RealProc("glBindFramebuffer");
    void (*colorMask)(GLboolean, GLboolean, GLboolean, GLboolean) =
        (void (*)(GLboolean, GLboolean, GLboolean, GLboolean))RealProc("glColorMask");
    void (*clearColor)(GLfloat, GLfloat, GLfloat, GLfloat) =
        (void (*)(GLfloat, GLfloat, GLfloat, GLfloat))RealProc("glClearColor");
    void (*clear)(GLenum) = (void (*)(GLenum))RealProc("glClear");
    if (!getIntegerv || !getFloatv || !getBooleanv || !isEnabled || !enable || !disable || !bindFramebuffer
        || !colorMask || !clearColor || !clear)
        return;

    GLint framebuffer = 0;
    GLfloat color[4];
    GLboolean mask[4];
    getIntegerv(GL_DRAW_FRAMEBUFFER_BINDING, &framebuffer);
    getFloatv(GL_COLOR_CLEAR_VALUE, color);
    getBooleanv(GL_COLOR_WRITEMASK, mask);
    GLboolean scissor = isEnabled(GL_SCISSOR_TEST);

    bindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);
    disable(GL_SCISSOR_TEST);
    colorMask(1, 1, 1, 1);
    clearColor(0, 1, 1, 1);
    clear(GL_COLOR_BUFFER_BIT);

    clearColor(color[0], color[1], color[2], color[3]);
    colorMask(mask[0], mask[1], mask[2], mask[3]);
    if (scissor)
        enable(GL_SCISSOR_TEST);
    bindFramebuffer(GL_DRAW_FRAMEBUFFER, (GLuint)framebuffer);
}

void glXSwapBuffers(void *display, unsigned long drawable)
{
    void (*swap)(void *, unsigned long) = (void (*)(void *, unsigned long))Real("glXSwapBuffers");
    if (swap == NULL)
        return;
    swap(display, drawable);
    Spoil();
}

Function glXGetProcAddressARB(const unsigned char *name)
{
    if (strcmp((const char *)name, "glXSwapBuffers") == 0)
        return (Function)glXSwapBuffers;
    return RealProc((const char *)name);
}

Function glXGetProcAddress(const unsigned char *name)
{
    return glXGetProcAddressARB(name);
}
