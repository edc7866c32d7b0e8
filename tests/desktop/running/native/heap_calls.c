// Says on standard output each call that the program makes to the C library's heap policy, "mallopt(-3, 4194304)"
// and "malloc_trim(0)", and makes it. Loaded before everything else: the program finds those functions by name
// through dlsym, which this library answers for them and passes on for every other name.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <malloc.h>
#include <stdio.h>
#include <string.h>
#include <unistd.h>

static void *(*realDlsym)(void *, const char *);

static void Say(const char *line)
{
    size_t length = strlen(line);
    // One write a line, so that it never lands inside one of the program's own.
    if (write(STDOUT_FILENO, line, length) != (ssize_t)length)
        return;
}

static int SaidMallopt(int option, int value)
{
    char line[64];
    snprintf(line, sizeof line, "heap: mallopt(%d, %d)\n", option, value);
    Say(line);
    return mallopt(option, value);
}

static int SaidMallocTrim(size_t pad)
{
    char line[64];
    snprintf(line, sizeof line, "heap: malloc_trim(%zu)\n", pad);
    Say(line);
    return malloc_trim(pad);
}

void *dlsym(void *handle, const char *name)
{
    if (strcmp(name, "mallopt") == 0)
        return (void *)SaidMallopt;
    if (strcmp(name, "malloc_trim") == 0)
        return (void *)SaidMallocTrim;

    if (realDlsym == NULL)
    {
        realDlsym = (void *(*)(void *, const char *))dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
        if (realDlsym == NULL)
            realDlsym = (void *(*)(void *, const char *))dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    }

    // A jump, not a call, so that a lookup of the next library by name still starts after its true caller.
    return realDlsym(handle, name);
}
