#!/usr/bin/env python3
"""Drops one file onto an X11 window through the XDND protocol, as a file manager does (the import
suite drops a whole-save file onto the game).

Usage: xdnd_drop.py WINDOW_ID PATH [X Y]   (X, Y: where in the window, default its middle)
Talks to the X server with libX11 through ctypes; exits 0 once the target said it finished.
"""
import ctypes, ctypes.util, sys, time, urllib.parse, os

x11 = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11") or "libX11.so.6")
Window = Atom = ctypes.c_ulong

class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", Window), ("message_type", Atom),
                ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]

class SelectionRequest(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("owner", Window), ("requestor", Window),
                ("selection", Atom), ("target", Atom), ("property", Atom), ("time", ctypes.c_ulong)]

class SelectionNotify(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("requestor", Window), ("selection", Atom),
                ("target", Atom), ("property", Atom), ("time", ctypes.c_ulong)]

class Event(ctypes.Union):
    _fields_ = [("type", ctypes.c_int), ("client", ClientMessage), ("request", SelectionRequest),
                ("notify", SelectionNotify), ("pad", ctypes.c_long * 24)]

ClientMessageType, SelectionRequestType, SelectionNotifyType = 33, 30, 31
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = Atom
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XDefaultRootWindow.restype = Window
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XCreateSimpleWindow.restype = Window
x11.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]
x11.XSetSelectionOwner.argtypes = [ctypes.c_void_p, Atom, Window, ctypes.c_ulong]
x11.XSendEvent.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_long, ctypes.POINTER(Event)]
x11.XPending.argtypes = [ctypes.c_void_p]
x11.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.POINTER(Event)]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XChangeProperty.argtypes = [ctypes.c_void_p, Window, Atom, Atom, ctypes.c_int, ctypes.c_int, ctypes.c_char_p, ctypes.c_int]
x11.XTranslateCoordinates.argtypes = [ctypes.c_void_p, Window, Window, ctypes.c_int, ctypes.c_int,
                                      ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(Window)]

class Attributes(ctypes.Structure):
    _fields_ = [("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int), ("pad", ctypes.c_long * 30)]
x11.XGetWindowAttributes.argtypes = [ctypes.c_void_p, Window, ctypes.POINTER(Attributes)]

target = int(sys.argv[1], 0)
uri = ("file://" + urllib.parse.quote(os.path.abspath(sys.argv[2]))).encode() + b"\r\n"
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("no display")
atom = lambda name: x11.XInternAtom(display, name.encode(), 0)
root = x11.XDefaultRootWindow(display)
source = x11.XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0)
selection, uri_list = atom("XdndSelection"), atom("text/uri-list")
x11.XSetSelectionOwner(display, selection, source, 0)

attributes = Attributes()
x11.XGetWindowAttributes(display, target, ctypes.byref(attributes))
px = int(sys.argv[3]) if len(sys.argv) > 4 else attributes.width // 2
py = int(sys.argv[4]) if len(sys.argv) > 4 else attributes.height // 2
rx, ry, child = ctypes.c_int(), ctypes.c_int(), Window()
x11.XTranslateCoordinates(display, target, root, px, py, ctypes.byref(rx), ctypes.byref(ry), ctypes.byref(child))

def send(name, *data):
    event = Event()
    event.client.type = ClientMessageType
    event.client.window = target
    event.client.message_type = atom(name)
    event.client.format = 32
    for i, value in enumerate(data):
        event.client.l[i] = value
    x11.XSendEvent(display, target, 0, 0, ctypes.byref(event))
    x11.XFlush(display)

def wait_for(check, seconds=10):
    end = time.monotonic() + seconds
    event = Event()
    while time.monotonic() < end:
        while x11.XPending(display):
            x11.XNextEvent(display, ctypes.byref(event))
            if check(event):
                return True
        time.sleep(0.01)
    return False

send("XdndEnter", source, 5 << 24, uri_list, 0, 0)
send("XdndPosition", source, 0, (rx.value << 16) | ry.value, 0, atom("XdndActionCopy"))
if not wait_for(lambda e: e.type == ClientMessageType and e.client.message_type == atom("XdndStatus")):
    sys.exit("the window did not answer XdndPosition")
send("XdndDrop", source, 0, 0)

def answer(event):
    if event.type == SelectionRequestType:
        request = event.request
        x11.XChangeProperty(display, request.requestor, request.property, uri_list, 8, 0, uri, len(uri))
        notify = Event()
        notify.notify.type = SelectionNotifyType
        notify.notify.requestor, notify.notify.selection = request.requestor, request.selection
        notify.notify.target, notify.notify.property, notify.notify.time = request.target, request.property, request.time
        x11.XSendEvent(display, request.requestor, 0, 0, ctypes.byref(notify))
        x11.XFlush(display)
        return False
    return event.type == ClientMessageType and event.client.message_type == atom("XdndFinished")

if not wait_for(answer):
    sys.exit("the window did not finish the drop")
print("dropped", sys.argv[2])
