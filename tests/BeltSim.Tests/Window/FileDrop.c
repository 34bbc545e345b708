// Drops one file onto an X window as a file manager does (the XDND protocol, version 5):
//   file-drop WINDOW_ID FILE
// Exits 0 once the window says it took the drop, 1 when it refused it or did not answer.
#include <X11/Xatom.h>
#include <X11/Xlib.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

static Display *display;
static Window source, target;
static Atom aware, enter, position, status, drop, finished, selection, uriList, actionCopy;

static void send(Atom type, long l1, long l2, long l3, long l4)
{
    XEvent e = {0};
    e.xclient.type = ClientMessage;
    e.xclient.window = target;
    e.xclient.message_type = type;
    e.xclient.format = 32;
    e.xclient.data.l[0] = (long)source;
    e.xclient.data.l[1] = l1;
    e.xclient.data.l[2] = l2;
    e.xclient.data.l[3] = l3;
    e.xclient.data.l[4] = l4;
    XSendEvent(display, target, False, NoEventMask, &e);
    XFlush(display);
}

/// The next event of the kind wanted, answering the window's request for the dropped file meanwhile; 0 after 10 s.
static int await(Atom wanted, XEvent *got, const char *uris)
{
    time_t until = time(NULL) + 10;
    while (time(NULL) < until)
    {
        if (!XPending(display))
        {
            struct timespec nap = {0, 10000000};
            nanosleep(&nap, NULL);
            continue;
        }
        XNextEvent(display, got);
        if (got->type == SelectionRequest)
        {
            XSelectionRequestEvent *r = &got->xselectionrequest;
            XEvent reply = {0};
            reply.xselection.type = SelectionNotify;
            reply.xselection.requestor = r->requestor;
            reply.xselection.selection = r->selection;
            reply.xselection.target = r->target;
            reply.xselection.time = r->time;
            reply.xselection.property = None;
            if (r->target == uriList)
            {
                XChangeProperty(display, r->requestor, r->property, uriList, 8, PropModeReplace, (const unsigned char *)uris, (int)strlen(uris));
                reply.xselection.property = r->property;
            }
            XSendEvent(display, r->requestor, False, NoEventMask, &reply);
            XFlush(display);
        }
        else if (got->type == ClientMessage && got->xclient.message_type == wanted)
            return 1;
    }
    return 0;
}

int main(int argc, char **argv)
{
    if (argc != 3 || !(display = XOpenDisplay(NULL)))
    {
        fprintf(stderr, "usage: file-drop WINDOW_ID FILE (with DISPLAY set)\n");
        return 2;
    }
    target = (Window)strtoul(argv[1], NULL, 0);
    char uris[4096];
    snprintf(uris, sizeof uris, "file://%s\r\n", argv[2]);
    aware = XInternAtom(display, "XdndAware", False);
    enter = XInternAtom(display, "XdndEnter", False);
    position = XInternAtom(display, "XdndPosition", False);
    status = XInternAtom(display, "XdndStatus", False);
    drop = XInternAtom(display, "XdndDrop", False);
    finished = XInternAtom(display, "XdndFinished", False);
    selection = XInternAtom(display, "XdndSelection", False);
    uriList = XInternAtom(display, "text/uri-list", False);
    actionCopy = XInternAtom(display, "XdndActionCopy", False);
    source = XCreateSimpleWindow(display, DefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
    XSetSelectionOwner(display, selection, source, CurrentTime);

    XWindowAttributes at;
    Window child;
    int x, y;
    XGetWindowAttributes(display, target, &at);
    XTranslateCoordinates(display, target, DefaultRootWindow(display), at.width / 2, at.height / 2, &x, &y, &child);

    XEvent got;
    send(enter, 5L << 24, (long)uriList, None, None);
    send(position, 0, ((long)x << 16) | y, CurrentTime, (long)actionCopy);
    if (!await(status, &got, uris) || !(got.xclient.data.l[1] & 1))
    {
        fprintf(stderr, "the window did not accept the drop\n");
        return 1;
    }
    send(drop, 0, CurrentTime, 0, 0);
    if (!await(finished, &got, uris))
    {
        fprintf(stderr, "the window did not finish the drop\n");
        return 1;
    }
    return 0;
}
